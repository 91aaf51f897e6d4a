using Engine;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>A row of stars, the first count shown; a count beyond the row shows what fits.</summary>
public sealed class UICeSkillStar : OrlinUIBase
{
    public SceneObject?[] stars = [];

    public int Count { get; private set; }

    public void SetDetails(int count)
    {
        Count = Math.Clamp(count, 0, stars.Length);
        for (var i = 0; i < stars.Length; i++) stars[i]?.SetActive(i < Count);
    }

    protected override void DoInit() => SetDetails(0);

    protected override void DoDispose() => SetDetails(0);
}
