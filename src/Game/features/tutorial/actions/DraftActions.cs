/*
 * Shows a tutorial step's illustrated slide. LoadDraft switches on the stage's Draft part, waits
 * in a routine on the machine, instantiates the slide frame and passes the row's data to the
 * frame's DraftDisplayer. Set then places the slide, starts the typewriter and requests the
 * character picture, whose callback returns to LoadDraft to add the emotion bubble. Leaving the
 * state destroys the frame, and the displayer's OnDestroy stops its typing.
 */
using System.Collections;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>
/// The step's illustrated slide on the stage's "Draft" part: the slide frame with the row's slide, its character and
/// the row's sentence typed out, loaded a number of frames after the state is entered.
/// </summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadDraft : TutorialAction
{
    static DialogTemplateManager? DialogTemplates => DialogTemplateManager.Instance;

    public const string Draft_Path = Squander.UIPath + "Draft/";
    const string FrameName = "Draft";
    const int BubbleDepthRaise = 200;

    public int Frames;

    SceneObject? go;

    protected override void OnEnter()
    {
        // Finishing first means that the early return below, or a routine that stops early,
        // doesn't hold up the state.
        Finish();
        if (StageInit?.Draft is not { } draft) return;
        draft.SetActive(true);
        Machine.StartRoutine(LoadAfterFrames(draft));
    }

    IEnumerator LoadAfterFrames(SceneObject draft)
    {
        for (var i = 0; i < Frames; i++) yield return null;
        // The part may have been destroyed during the wait, so it is checked again. A PowerPoint
        // of 0 means the row has no slide.
        if (draft.IsDestroyed || Row() is not { PowerPoint: not 0 } row) yield break;
        if (BuiltInResources.Load<SceneObject>(Draft_Path + FrameName) is not { } frame)
        {
            DebugLog.LogWarning("no tutorial slide frame", "Tutorial");
            yield break;
        }
        go = SceneObject.Instantiate(frame, draft);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        // An id that doesn't parse becomes 0 and is looked up like any other.
        var id = int.TryParse(row.NPCId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (DialogTemplates?.TryGetItemTemplate(id) is not { } character || go.GetComponent<DraftDisplayer>() is not { } displayer) yield break;
        var em = row.NPCEM;
        displayer.Set(DraftDisplayer.AnimType.Begin, character.Image ?? "", row.PowerPoint.ToString(CultureInfo.InvariantCulture), row.DialogSentence ?? "", character.Name ?? "", picture =>
        {
            // ToList copies the children first, so destroying them can't disturb the walk.
            foreach (var child in picture.Object.Children.ToList()) SceneObject.Destroy(child);
            if (MirelConst.EmNpcIdSet.Contains(id) && MirelTools.CreateEmObject(id, picture.Object)?.GetComponent<NpcEmCtrller>() is { } bubble)
            {
                bubble.PlayEm(em, BubbleDepthRaise);
                bubble.ResetAlpha();
            }
        });
    }

    protected override void OnExit()
    {
        // Destroying the frame also ends its typewriter through DraftDisplayer.OnDestroy.
        if (go is { IsDestroyed: false }) SceneObject.Destroy(go);
        go = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        StageInit?.Draft?.SetActive(false);
    }
}

/// <summary>The slide frame: the slide itself under <see cref="Root"/>, the character beside it with the name, and the sentence below.</summary>
public sealed class DraftDisplayer : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string Card_Images_Dialog = LoadNPC.Card_Images_Dialog;
    public const string Draft_Path = LoadDraft.Draft_Path;

    public enum AnimType
    {
        None = 0,
        Begin = 1,
        Change = 2,
    }

    /// <summary>
    /// Shared by the displayers, so the static CompleteTypeWriter reaches the latest sentence
    /// without needing an instance.
    /// </summary>
    static Typewriter? typeWriterTimer;

    /// <summary>
    /// The typewriter this displayer started, compared with the shared one in OnDestroy.
    /// </summary>
    Typewriter? typed;

    public OrlinAnimatorTotalCommander? Begin, Change;
    public Widgets.Label? NPCName, StoryLabel;
    public Widgets.TextureWidget? NPC;
    public Transform? Root;

    /// <summary>The slide shown, once <see cref="Set"/> found it.</summary>
    public SceneObject? Slide { get; private set; }

    /// <summary>Completes the running typewriter at once.</summary>
    public static void CompleteTypeWriter() => typeWriterTimer?.Complete();

    /// <summary>
    /// Can be called again on the same frame: the old slide goes and the typing restarts. An
    /// AnimType of None plays no animation.
    /// </summary>
    public void Set(AnimType anim, string image, string slide, string sentence, string name, Action<Widgets.TextureWidget>? loaded)
    {
        if (Slide is { IsDestroyed: false }) SceneObject.Destroy(Slide);
        Slide = null;
        // A PowerPoint of 12 loads Draft_Path + "12". If the slide or Root is missing, Slide stays
        // null and a warning is logged, but the sentence, name and picture are still set.
        if (BuiltInResources.Load<SceneObject>(Draft_Path + slide) is { } template && Root is not null)
        {
            Slide = SceneObject.Instantiate(template, Root.Object);
            Slide.Transform.LocalPosition = Vector3.Zero;
            Slide.Transform.LocalScale = Vector3.One;
        }
        else DebugLog.LogWarning("no tutorial slide " + slide, "Tutorial");
        if (StoryLabel is not null) typed = typeWriterTimer = Typewriter.Start(this, StoryLabel, sentence, typeWriterTimer);
        if (NPCName is not null) NPCName.Text = name;
        (anim switch
        {
            AnimType.Begin => Begin,
            AnimType.Change => Change,
            _ => null,
        })?.PlayAll(null);
        var picture = NPC;
        Global?.BundleManager?.SetUITexture(picture, Card_Images_Dialog, image, () =>
        {
            // The picture widget can be gone by the time the image has loaded, so it is checked
            // here.
            if (picture is { IsDestroyed: false }) loaded?.Invoke(picture);
        });
    }

    protected override void OnDestroy()
    {
        // If frame A is destroyed after frame B began typing, the shared field holds B's
        // typewriter and A must leave it running.
        if (typeWriterTimer != typed) return;
        typeWriterTimer?.Stop();
        typeWriterTimer = null;
    }
}
