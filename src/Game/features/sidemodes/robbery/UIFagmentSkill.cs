namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// One fragment's seat on the circle: its place number, its icon when held, the joining line of its number, a bubble
/// with the count for two or more, and an idle swell while it is on screen.
/// </summary>
public sealed class UIFagmentSkill : Component
{
    public Sprite? spPlace, spBubble;
    public Label? lbCount;
    public SceneObject? IconRoot;
    public Sprite?[] Lines = [];
    public EventListener? btnClick;
    public OrlinAnimatorTotalCommander?[] IdleAnims = [];
    public UniIcon? Icon;

    public Action<UIFagmentSkill>? E_OnItemClicked;

    public SkillFragment? Fragment { get; private set; }

    public bool Held { get; private set; }

    public int Count { get; private set; }

    OrlinAnimatorTotalCommander? idle;

    public void SetSkillFragment(SkillFragment fragment, int position, int line, bool held, int count)
    {
        (Fragment, Held, Count) = (fragment, held, count);
        if (spPlace is not null) spPlace.SpriteName = "frag" + position;
        if (IconRoot is not null)
        {
            IconRoot.SetActive(held);
            if (held)
            {
                Icon ??= UniIcon.Add(IconRoot);
                Icon?.SetByConfig(fragment);
            }
        }
        for (var i = 0; i < Lines.Length; i++) Lines[i]?.Object.SetActive(i + 1 == line);
        spBubble?.Object.SetActive(count >= 2);
        if (lbCount is not null) lbCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (btnClick is not null) btnClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnItemClicked, this);
    }

    /// <summary>An idle swell picked evenly from every one but the last; a single one is always played.</summary>
    public void StartIdle()
    {
        if (IdleAnims.Length == 0) return;
        idle = IdleAnims[IdleAnims.Length == 1 ? 0 : Random.Shared.Next(IdleAnims.Length - 1)];
        idle?.PlayAll(null);
    }

    public void StopIdle()
    {
        idle?.StopAll();
        idle = null;
    }

    protected override void OnDestroy()
    {
        StopIdle();
        E_OnItemClicked = null;
        if (btnClick is not null) btnClick.OnClickEvent = null;
    }
}
