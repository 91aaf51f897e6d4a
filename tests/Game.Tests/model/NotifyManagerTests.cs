/*
 * Checks the red-dot store through its shared instance: which flag writes reach the registered
 * listeners and which are only stored. Each test registers listeners that record their calls,
 * writes flags, then compares the record with the flag read back. Because the instance is shared,
 * the base fixture clears it around each test.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class NotifyManagerTests() : ModelFixture
{
    static NotifyManager Dots => NotifyManager.Instance;

    [Fact]
    public void Only_a_changed_flag_calls_its_listeners_in_order()
    {
        var calls = new List<string>();
        Action twice = () => calls.Add("twice");
        Dots.RegistListener(NotifyType.NewGear, twice);
        // Throws between two registrations of the same action, so two recorded calls prove that a
        // failing listener does not stop later ones and that duplicates are kept.
        Dots.RegistListener(NotifyType.NewGear, () => throw new InvalidOperationException("widget"));
        Dots.RegistListener(NotifyType.NewGear, twice);

        Dots.NotifyStatus(NotifyType.NewGear, true);
        Dots.NotifyStatus(NotifyType.NewGear, true);
        Dots.NotifyStatus(99, true);

        Assert.Equal(["twice", "twice"], calls);
        Assert.True(Dots.IsNeedNotify(NotifyType.NewGear));
        Assert.False(Dots.IsNeedNotify(99));
        Dots.RegistListener(NotifyType.NewSkill, twice);
        calls.Clear();
        // NewGear is already on and stays silent; NewSkill changes, which gives the single call.
        Dots.changeNotify([(int)NotifyType.NewGear, (int)NotifyType.NewSkill]);
        Assert.Equal(["twice"], calls);
    }

    [Fact]
    public void A_daily_task_dot_is_stored_but_silent_while_the_feature_is_closed()
    {
        var calls = 0;
        Dots.RegistListener(NotifyType.DailyTask, () => calls++);

        Dots.NotifyStatus(NotifyType.DailyTask, true);
        Assert.True(Dots.IsNeedNotify(NotifyType.DailyTask));
        Assert.Equal(0, calls);

        // Level 3 opens the daily tasks.
        Me.Ins.PlayerInfo.Level = 3;
        // The flag stored while the feature was closed is still on, so switching it off is a
        // change and now reaches the listener.
        Dots.NotifyStatusOff(NotifyType.DailyTask);
        Assert.Equal(1, calls);
    }
}
