/// <summary>The game's local reminders (energy at noon and evening, full energy, escort), worked out when the app
/// goes to the background. Planning them belongs to the reminders' own part; these are its session entry points.</summary>
public static class PushLocalNotification
{
    public static void PushNotify() { }

    public static void Clean() { }
}
