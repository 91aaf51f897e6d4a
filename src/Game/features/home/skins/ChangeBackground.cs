/*
 * Lets the player pick the home stage's skin and shows which one is picked. Build assembles the
 * dialog and fills the fields that OnStart reads to set the first tick and wire the buttons. A
 * click runs Choose, which checks the VIP level, moves the tick, messages the stage found by name
 * and stores the choice under the key the stage reads when it starts. OnUpdate keeps the VIP badge
 * in step with the player's level.
 */
namespace Orlin.ProjectMirel.Features.Home.Skins;

/// <summary>The skin chooser: four skins for players of VIP level 7 and above, who see a tick on the one in use; others see the badge.</summary>
public sealed class ChangeBackground : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string ResourcePath = "UI/ChangeBackground/ChangeBackground";
    /// <summary>
    /// Indexed by skin number; each text must match a public method of ChangeAtlasSprite, since
    /// SendMessage finds it by name and a rename there would not fail to compile.
    /// </summary>
    static readonly string[] Messages = ["ChangeA", "ChangeB", "ChangeC", "ChangeD"];

    public SceneObject? MainPanel;
    public SceneObject? V7;
    public SceneObject? yes1, yes2, yes3, yes4;
    public Button? btnOne, btnTwo, btnThree, btnFour, btnClosed;
    int _vipLevel;

    /// <summary>
    /// Built anew from the fields on each read, so the order here ties tick to skin number.
    /// </summary>
    SceneObject?[] Ticks => [yes1, yes2, yes3, yes4];

    /// <summary>The skin ticked when the chooser opens.</summary>
    public static int TickedSkin(int vipLevel, int picture) => vipLevel > 6 && picture != 0 ? picture is 1 or 2 ? picture : 3 : 0;

    protected override void OnStart()
    {
        Tick(TickedSkin(Me.VIPLevel, PlayerPrefs.GetInt(ChangeAtlasSprite.PictureKey, 0)));
        Button?[] buttons = [btnOne, btnTwo, btnThree, btnFour];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The handler needs its own copy: the loop variable is shared, and by the time of a
            // click it would be 4 for every button.
            var skin = i;
            if (buttons[i] is { } b) b.OnClickEvent = _ => Choose(skin);
        }
        if (btnClosed is not null) btnClosed.OnClickEvent = _ => ButtonClosed();
    }

    protected override void OnUpdate()
    {
        // Until VIP data is there, the badge keeps the state it has.
        if (Me.VIP is null) return;
        _vipLevel = Me.VIPLevel;
        V7?.SetActive(_vipLevel < ChangeAtlasSprite.SkinVipLevel);
    }

    public void ChangeOne() => Choose(0);
    public void ChangeTwo() => Choose(1);
    public void ChangeThree() => Choose(2);
    public void ChangeFour() => Choose(3);

    void Choose(int skin)
    {
        // A refused click changes nothing: tick, stage and stored choice all stay.
        if (Me.VIP is null || Me.VIPLevel < ChangeAtlasSprite.SkinVipLevel) return;
        Tick(skin);
        var stage = SceneObject.FindByName(ChangeAtlasSprite.ObjectName);
        if (stage is null || !stage.SendMessage(Messages[skin])) DebugLog.LogWarning("no home stage takes " + Messages[skin], HomeTemplates.Category);
        // Stored even when no stage took the message, so the next stage to start shows the choice.
        PlayerPrefs.SetInt(ChangeAtlasSprite.PictureKey, skin);
    }

    void Tick(int skin)
    {
        var ticks = Ticks;
        for (var i = 0; i < ticks.Length; i++) ticks[i]?.SetActive(i == skin);
    }

    /// <summary>
    /// Index of the first active tick, or -1 when none is active.
    /// </summary>
    public int TickShown => Array.FindIndex(Ticks, t => t?.ActiveSelf == true);

    public void ButtonClosed() => MainPanel?.SetActive(false);

    public static SceneObject Build()
    {
        var root = UiKit.Dialog("ChangeBackground", "主城皮肤", 760, 420, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<ChangeBackground>();
        ui.MainPanel = root;
        ui.btnClosed = UiKit.Close(root, 350, 180, 8, name: "ButtonClosed");
        var stageAtlas = HomeArt.StageAtlas();
        var buttons = new Button[4];
        var ticks = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            // Centres the four cards 170 apart: -255, -85, 85, 255.
            var x = -255 + i * 170;
            var o = UiKit.At(new SceneObject("Skin" + (i + 1), root), x, 10);
            // The preview is the skin's own building sprite, so it needs the stage's atlas.
            UiKit.Sprite(o, "Preview", ChangeAtlasSprite.Skins[i].Build, 140, 120, 4).Atlas = stageAtlas;
            UiKit.Sprite(o, "Frame", "bg_select", 150, 130, 3, 0, 0, sliced: true);
            o.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(150, 130);
            buttons[i] = o.AddComponent<Button>();
            ticks[i] = UiKit.Sprite(o, "yes", "star", 36, 36, 6, 55, 45).Object;
            UiKit.Label(o, "Name", "皮肤" + (i + 1), UiTheme.CaptionSize, 6, 0, -85);
        }
        (ui.btnOne, ui.btnTwo, ui.btnThree, ui.btnFour) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (ui.yes1, ui.yes2, ui.yes3, ui.yes4) = (ticks[0], ticks[1], ticks[2], ticks[3]);
        // Badge and text share this parent, so OnUpdate hides both with one call.
        ui.V7 = new SceneObject("V7", root);
        UiKit.Sprite(ui.V7, "Badge", "VIP7", 80, 30, 6, -60, -150);
        UiKit.Label(ui.V7, "Text", "VIP7可更换主城皮肤", UiTheme.SmallSize, 6, -10, -150, Pivot.Left);
        return root;
    }
}
