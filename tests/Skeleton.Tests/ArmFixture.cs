namespace Skeleton.Tests;

/// <summary>A two-bone arm (upper 10 long, lower 10 long) in the skeleton document layout.</summary>
static class ArmFixture
{
    public const string Bones = """
        {
          "name": "arm",
          "bones": [
            { "name": "root" },
            { "name": "upper", "parent": "root", "length": 10 },
            { "name": "lower", "parent": "upper", "x": 10, "length": 10 }
          ],
          "slots": [ { "name": "hand", "bone": "lower", "attachment": "hand" } ],
          "events": [ { "name": "hit", "int": 3 } ]
        }
        """;

    /// <summary>Upper arm: held at 0 until 1 s (stepped), 90 to 180 by 2 s (linear), 180 to 270 by 3 s (Bezier 0 0 0 1).</summary>
    public const string Swing = """
        { "animations": [ { "name": "swing", "timelines": [
            { "bone": "upper", "rotate": [
                { "time": 0, "angle": 0, "curve": "stepped" },
                { "time": 1, "angle": 90 },
                { "time": 2, "angle": 180, "curve": [0, 0, 0, 1] },
                { "time": 3, "angle": 270 } ] } ] } ] }
        """;

    /// <summary>idle holds the upper arm at 10 degrees; attack turns it from 40 to 140 over 1 s and hits at 0.5 s.</summary>
    public const string Fight = """
        { "animations": [
            { "name": "idle", "duration": 1, "timelines": [
                { "bone": "upper", "rotate": [ { "time": 0, "angle": 10 }, { "time": 1, "angle": 10 } ] } ] },
            { "name": "attack", "timelines": [
                { "bone": "upper", "rotate": [ { "time": 0, "angle": 40 }, { "time": 1, "angle": 140 } ] },
                { "events": [ { "time": 0.5, "name": "hit" } ] } ] },
            { "name": "walk", "duration": 0.5, "timelines": [] },
            { "name": "win", "duration": 2, "timelines": [] }
          ] }
        """;

    public static Skeletons.SkeletonData Load(params string[] animationTexts)
    {
        var data = Skeletons.SkeletonReader.Read(Bones, "arm.json").Value!;
        foreach (var text in animationTexts)
            foreach (var a in Skeletons.SkeletonReader.ReadAnimations(data, text, "arm-animations.json").Value!)
                data.AddAnimation(a);
        return data;
    }
}
