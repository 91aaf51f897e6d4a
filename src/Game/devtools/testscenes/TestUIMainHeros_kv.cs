/*
 * Prepares the data paths and the tables on creation, then adds up frame time until the delay has
 * passed and performs the level-up intent. Once that is done, testOver makes later frames return
 * at once.
 */
using Orlin.ProjectMirel.Battle.Results.Popups;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Half a second after the start, shows the team level-up popup for a rise from level 2 to level 4.</summary>
public sealed class TestUIMainHeros_kv : Component
{
    const float Delay = 0.5f;

    public float timer;
    public bool testOver;

    protected override void OnCreate()
    {
        Common.Initiaize();
        ConfigManager.Instance.Initial(false);
    }

    protected override void OnStart() => (timer, testOver) = (0, false);

    protected override void OnUpdate()
    {
        if (testOver) return;
        timer += Time.DeltaTime;
        // The comparison is strict and the timer grows by whole frames, so at 0.2 seconds a frame
        // the popup comes on the third (0.6).
        if (timer <= Delay) return;
        TestFunctions();
        testOver = true;
    }

    void TestFunctions()
    {
        Log.Info(nameof(TestUIMainHeros_kv), "TestFunctions!");
        TestTeamLevelup();
    }

    void TestTeamLevelup()
    {
        var intent = new TeamLevelupIntent(2, 4);
        intent.Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        intent.HidePreviousPanelWhenPerforming = false;
    }

    public void TestMainHeros() { }
}
