/*
 * Rebuilds the digits whenever SetRank is called: the old ones are destroyed, the badge is set,
 * then one sprite per decimal digit is made under RankCentralAxis and Arrange places and scales
 * them. Digits take their atlas and depth from the badge, so without a Sprite on this object none
 * are made. ClearData removes the digits but leaves the badge and rank as they are.
 */
using Assert = Orlin.ProjectMirel.UI.Util.Assert;

namespace Orlin.ProjectMirel.UI.Framework.Text;

/// <summary>
/// A rank drawn as digit sprites centred in the badge sprite on its own object: ranks 1 to 3 get their own badge and
/// the "Top_" digits, others hide the badge and use the "Normal_" digits. Digits wider than the badge are scaled down.
/// </summary>
public sealed class RankNumberDisplayer : Component
{
    public const string BadgePrefix = "Badge_";
    public const string TopNumPrefix = "Top_";
    public const string NormalNumPrefix = "Normal_";
    const string Category = "UI";

    public SceneObject? RankCentralAxis;
    public readonly List<Sprite> rankSprites = [];
    public Sprite? Badge;
    public int rank;
    public int RankSpriteDepth = 6;

    public bool IsTopThree => rank is >= 1 and <= 3;

    public void SetRank(int rank)
    {
        this.rank = rank;
        if (RankCentralAxis is not null) UIUtil.DestroyChildren(RankCentralAxis);
        Badge = GetComponent<Sprite>();
        if (Badge is null)
        {
            DebugLog.LogError("No sprite in Root Transform!", Category);
            return;
        }
        rankSprites.Clear();
        RankSpriteDepth = Badge.Depth + 1;
        Badge.Enabled = IsTopThree;
        if (IsTopThree) Badge.SetSprite(BadgePrefix + rank);
        // By now the old digits are gone and the badge is updated, so stopping here leaves no
        // digits.
        if (!Assert.AssertInRange(rank, 0, int.MaxValue) || RankCentralAxis is null) return;

        var digits = rank.ToString(CultureInfo.InvariantCulture);
        var prefix = IsTopThree ? TopNumPrefix : NormalNumPrefix;
        foreach (var c in digits)
        {
            DebugLog.Log("Show rank char :" + c, Category);
            var obj = new SceneObject(digits, RankCentralAxis);
            var sprite = obj.AddComponent<Sprite>();
            sprite.Atlas = Badge.Atlas;
            sprite.SetSprite(prefix + c);
            sprite.MakePixelPerfect();
            sprite.Depth = RankSpriteDepth;
            rankSprites.Add(sprite);
        }
        Arrange();
    }

    public void ClearData()
    {
        rankSprites.Clear();
        if (RankCentralAxis is not null) UIUtil.DestroyChildren(RankCentralAxis);
    }

    void Arrange()
    {
        var x = 0f;
        for (var m = 0; m < rankSprites.Count; m++)
        {
            // Half of both widths sets neighbours edge to edge: widths 20, 10, 20 give x = 0, 15,
            // 30.
            if (m > 0) x += (rankSprites[m - 1].Width + rankSprites[m].Width) / 2f;
            rankSprites[m].Transform.LocalPosition = new Vector3(x, 0, 0);
        }
        var total = rankSprites.Sum(s => (float)s.Width);
        if (rankSprites.Count >= 2)
        {
            // The first digit's centre is at 0, so the row's middle lies at (50 - 20) / 2 = 15;
            // subtracting it gives -15, 0, 15.
            var shift = (total - rankSprites[0].Width) / 2f;
            foreach (var s in rankSprites) s.Transform.LocalPosition -= new Vector3(shift, 0, 0);
        }
        // Never enlarges: a total of 50 on a badge 40 wide gives 0.8, on one 60 wide 1.
        var fit = total < Badge!.Width ? 1f : Badge.Width / total;
        RankCentralAxis!.Transform.LocalScale = new Vector3(fit);
    }
}
