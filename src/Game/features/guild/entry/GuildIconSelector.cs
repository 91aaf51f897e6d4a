/*
 * Lays out a grid of guild icons and reports the one chosen. GuildIconSelector makes the GuildIcon
 * components in DoInit and hands each its Choose method; a press on an icon goes through Choose,
 * which moves the highlight and then calls E_OnSelect with the icon's number. Icon numbers start
 * at 1, and so does the selection.
 */
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Entry;

/// <summary>
/// The creation screen's icon picker: sixteen icons in rows of four, made once; the highlight stays where it was
/// between openings, and choosing another icon reports it.
/// </summary>
public sealed class GuildIconSelector : OrlinUIBase
{
    public const string TemplateName = "GuildIconSelector", IconTemplate = "GuildIcon";
    public const float ColumnStep = 137, RowStep = -103;

    public SceneObject? iconRoot;
    public Vector3 firstIconPosition;
    public Button? CloseBtn;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action<int>? E_OnSelect;

    readonly List<GuildIcon> icons = [];
    int selected = 1;

    public int Selected => selected;

    protected override void DoInit()
    {
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => ExitScreen(onExited: null, playEffects: true, blockScreen: true);
        for (var i = 0; i < GuildData.GuildIconNumMax; i++)
        {
            var icon = UILoader.Load<GuildIcon>(IconTemplate, MirelConst.RESTYPE_GUILD, iconRoot ?? Object);
            if (icon is null) continue;
            // Column is i % 4 and row is i / 4: i = 5 lands in column 1 of row 1, an offset of
            // (137, -103). An icon that fails to load leaves its place empty, and the others keep
            // theirs.
            icon.Transform.LocalPosition = firstIconPosition + new Vector3(ColumnStep * (i % 4), RowStep * (i / 4), 0);
            icon.SetIndex(i + 1, i + 1 == selected);
            icon.E_OnSelect = Choose;
            icons.Add(icon);
        }
    }

    void Choose(int index)
    {
        // Pressing the highlighted icon again does nothing, so the owner is not told and does not
        // close the picker.
        if (index == selected) return;
        selected = index;
        foreach (var icon in icons) icon.SetHighlight(icon.Index == index);
        DelegateX.InvokeSafely(E_OnSelect, index);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(anim_in, onEnterScreen);

    protected override void DoDispose()
    {
        // Dropped so that the picker no longer holds on to the screen that opened it.
        E_OnSelect = null;
        foreach (var icon in icons)
        {
            icon.E_OnSelect = null;
            EngineObject.Destroy(icon.Object);
        }
        icons.Clear();
    }
}

/// <summary>One icon of a picker: its picture, its highlight and its number.</summary>
public sealed class GuildIcon : Component
{
    public Sprite? Picture, Highlight;
    public Action<int>? E_OnSelect;

    public int Index { get; private set; }

    public void SetIndex(int index, bool highlighted)
    {
        Index = index;
        Picture?.SpriteName = GuildTools.GetGuildIconSprite(index);
        SetHighlight(highlighted);
        // Index and E_OnSelect are read at the press, so the owner may assign E_OnSelect after
        // this call, as the selector does.
        EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(E_OnSelect, Index);
    }

    public void SetHighlight(bool on) => Highlight?.Object.SetActive(on);
}
