using System.Collections;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>
/// The step's speaking character on the stage's "NPC" part: its picture on the side the row names, its name plate and
/// the row's sentence typed out (with the player's name for "{0}"). A mask click completes the typing first.
/// </summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadNPC : TutorialAction
{
    static DialogTemplateManager? DialogTemplates => DialogTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string Card_Images_Dialog = MirelConst.RESTYPE_DIALOG_IMAGE;
    public const string TransparentBlank = "Texture/TransparentBlank";
    public const int CharsPerSecond = MirelConst.TypeWriterCharsSpeedPerSecond;

    public enum POSITION
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    public int NPCID = 5;
    public POSITION NPCPosition = POSITION.Left;

    static Typewriter? typeWriterTimer;

    Typewriter? typed;

    /// <summary>The sentence of the last entry.</summary>
    public string Sentence { get; private set; } = "";

    TextureWidget? LeftNPC, RightNPC;

    /// <summary>Completes the running typewriter at once.</summary>
    public static void CompleteTypeWriter() => typeWriterTimer?.Complete();

    protected override void OnEnter()
    {
        Finish();
        if (StageInit?.NPC is not { } npc) return;
        npc.SetActive(true);
        var content = npc.FindChild("content");
        LeftNPC = content?.FindChild("left_dialog_npc")?.GetComponent<TextureWidget>();
        RightNPC = content?.FindChild("right_dialog_npc")?.GetComponent<TextureWidget>();
        Blank();
        if (Controller is null) return;
        var animation = npc.FindChild("animation");
        var show = (SceneObject?[])[animation?.FindChild("npc_left_show"), animation?.FindChild("npc_right_show"), animation?.FindChild("npc_left_shock"), animation?.FindChild("npc_right_shock")];
        var nameShow = animation?.FindChild("dialog_name_show")?.GetComponent<OrlinAnimatorTotalCommander>();
        foreach (var a in show) a?.GetComponent<OrlinAnimatorTotalCommander>()?.ResetAll();
        nameShow?.ResetAll();
        var story = content?.FindChild("story_label")?.GetComponent<Label>();
        var (nameLeft, nameRight) = (content?.FindChild("name_left"), content?.FindChild("name_right"));
        if (Row() is not { } row) return;
        NPCID = int.TryParse(row.NPCId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        NPCPosition = row.NPCFlip is 1 or 2 ? (POSITION)row.NPCFlip : POSITION.None;
        DebugLog.LogWarning("Squander setup npc: " + NPCID, "Tutorial");
        if (row.NPCRequired != 0 && NPCPosition != POSITION.None && DialogTemplates?.TryGetItemTemplate(NPCID) is { } character)
        {
            var right = NPCPosition == POSITION.Right;
            var (picture, plate, other, showAnim) = right ? (RightNPC, nameRight, nameLeft, show[1]) : (LeftNPC, nameLeft, nameRight, show[0]);
            if (plate?.FindChild("Label")?.GetComponent<Label>() is { } label) label.Text = character.Name ?? "";
            plate?.SetActive(true);
            other?.SetActive(false);
            var em = row.NPCEM;
            Global?.BundleManager?.SetUITexture(picture, Card_Images_Dialog, character.Image ?? "", () =>
            {
                if (picture is null || picture.IsDestroyed) return;
                foreach (var child in picture.Object.Children.ToList()) SceneObject.Destroy(child);
                if (MirelConst.EmNpcIdSet.Contains(NPCID) && MirelTools.CreateEmObject(NPCID, picture.Object)?.GetComponent<NpcEmCtrller>() is { } bubble)
                {
                    bubble.PlayEm(em, -1);
                    bubble.ResetAlpha();
                }
                showAnim?.GetComponent<OrlinAnimatorTotalCommander>()?.PlayAll(null);
            });
        }
        nameShow?.ResetAll();
        nameShow?.PlayAll(null);
        Sentence = row.DialogRequired == 1 ? (row.DialogSentence ?? "").Replace("{0}", Me.Name, StringComparison.Ordinal) : "";
        if (story is not null) typeWriterTimer = Typewriter.Start(Machine, story, Sentence, typeWriterTimer);
        typed = typeWriterTimer;
    }

    protected override void OnExit()
    {
        StageInit?.NPC?.SetActive(false);
        Blank();
        // A stage destroyed late exits after the next stage began typing: only this entry's own typewriter stops.
        if (typeWriterTimer == typed)
        {
            typeWriterTimer?.Stop();
            typeWriterTimer = null;
        }
        typed = null;
    }

    void Blank()
    {
        var blank = BuiltInResources.Load<Texture>(TransparentBlank);
        foreach (var picture in (TextureWidget?[])[LeftNPC, RightNPC])
            if (picture is not null) picture.MainTexture = blank;
    }
}

/// <summary>
/// A sentence typed into a label at 15 characters a second; while it types the mask's click only completes it
/// (<see cref="SelfStimulate.pass"/> is clear). Completing, or the time running out, shows the whole sentence.
/// </summary>
public sealed class Typewriter
{
    readonly Component _owner;
    readonly Label _label;
    readonly string _text;
    Routine? _timer;

    Typewriter(Component owner, Label label, string text)
    {
        _owner = owner;
        _label = label;
        _text = text;
    }

    /// <summary>Starts typing, replacing the previous typewriter; the host runs the timer.</summary>
    public static Typewriter Start(Component host, Label label, string text, Typewriter? previous)
    {
        previous?.Stop();
        MirelTypewriter.ReActivateTypeWriter(text, label.Object).charsPerSecond = LoadNPC.CharsPerSecond;
        SelfStimulate.Lull(false);
        var writer = new Typewriter(host, label, text);
        writer._timer = host.StartRoutine(writer.Run(Utility.TypeWriterDuration(text, LoadNPC.CharsPerSecond)));
        return writer;
    }

    IEnumerator Run(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _timer = null;
        Complete();
    }

    public void Complete()
    {
        SelfStimulate.Lull(true);
        Stop();
        if (_label.IsDestroyed) return;
        MirelTypewriter.RemoveTypeWriter(_label.Object);
        _label.Text = _text;
    }

    /// <summary>Stops the timer without completing the text.</summary>
    public void Stop()
    {
        if (_timer is not null && !_owner.IsDestroyed) _owner.StopRoutine(_timer);
        _timer = null;
    }
}
