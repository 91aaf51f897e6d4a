/*
 * Keeps on/off player settings as single bits of the int SettingsMark; reading and switching both
 * take their mask from SettingBit, so they agree on the bit.
 */
namespace Orlin.ProjectMirel.Core.Util;

public static partial class Utility
{
    /// <summary>Whether bit (id mod 32) of the player's settings mark is set.</summary>
    public static bool IsSettingOn(SettingProto settings, int settingId) => HasFlag(settings.SettingsMark, SettingBit(settingId));

    public static void TurnSettingOnOff(SettingProto settings, int settingId, bool isOn)
    {
        var mark = settings.SettingsMark;
        if (isOn) SetFlag(ref mark, SettingBit(settingId));
        else ClearFlag(ref mark, SettingBit(settingId));
        // The flag helpers changed only the local copy, so this assignment makes the switch take
        // effect.
        settings.SettingsMark = mark;
    }

    /// <summary>The chat barrage over the screens.</summary>
    public static bool IsBulletinOn(SettingProto settings) => IsSettingOn(settings, (int)SettingProto.SettingEnum.ChatBarrage);

    public static void TurnBulletinOnOff(SettingProto settings, bool isOn) =>
        TurnSettingOnOff(settings, (int)SettingProto.SettingEnum.ChatBarrage, isOn);

    /// <summary>
    /// Id 35 gives 1 &lt;&lt; 3 = 8, the same bit as id 3.
    /// </summary>
    static int SettingBit(int settingId) => 1 << (settingId % 32);
}
