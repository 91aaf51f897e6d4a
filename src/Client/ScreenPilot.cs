using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// For screenshots and smoke runs of a screen beyond the home screen: once the home screen is up it opens the named
/// screen as its button would ("formation": the formation editor, then drags the first card onto the first free
/// slot, as a player would; "round": presses the card button, the bag's back button, the player's head and the
/// profile's close button in turn, ending on the home screen; "friends": opens the friend chooser as a feature would,
/// picks the first friend, whose formation opens read-only, presses spar and the dialog's spar button, and taps the
/// friend's first card on the formation check, which opens its glimpse; "confirm", "chart" and "arena": see ScreenPilot.Confirm;
/// "campaign": see ScreenPilot.Campaign).
/// </summary>
sealed partial class ScreenPilot : Component
{
    public const string Formation = "formation", Round = "round", Friends = "friends", Confirm = "confirm", Chart = "chart", Arena = "arena", Campaign = "campaign",
        Chapter = "chapter";
    public static readonly string[] Screens = [Formation, Round, Friends, Confirm, Chart, Arena, Campaign, Chapter];
    const string Category = "ScreenPilot";
    const float SettleSeconds = 1.5f;

    string _screen = "";
    float _wait = SettleSeconds;
    int _step;

    public static void Arm(EngineHost host, string screen)
    {
        var armed = false;
        host.Scenes.LoadFinished += load =>
        {
            if (armed || load.SceneName != MirelConst.SCENENAME_MAIN) return;
            armed = true;
            new SceneObject(nameof(ScreenPilot)).AddComponent<ScreenPilot>()._screen = screen;
        };
    }

    protected override void OnUpdate()
    {
        if (!IntentStack.IsActive || IntentStack.Peek() is null || (_wait -= Time.UnscaledDeltaTime) > 0) return;
        _wait = SettleSeconds;
        if (_screen == Round)
        {
            if (RoundStep(_step)) _step++;
            return;
        }
        if (_screen == Friends)
        {
            if (FriendsStep(_step)) _step++;
            return;
        }
        if (_screen is Campaign or Chapter)
        {
            if (CampaignStep(_step)) _step++;
            return;
        }
        if (_screen is Confirm or Chart or Arena)
        {
            if (_screen == Arena ? ArenaStep(_step) : ConfirmStep(_step)) _step++;
            return;
        }
        switch (_step++)
        {
            case 0:
                Log.Info(Category, "opening " + _screen);
                new ArrayEditorIntent((Hero?)null).Perform(null, true, true, true, true);
                break;
            case 1:
                DragFirstCardToFreeSlot();
                break;
            default:
                EngineObject.Destroy(Object);
                break;
        }
    }

    /// <summary>One press of the round once its screen is up; false while that screen is not on top yet.</summary>
    bool RoundStep(int step)
    {
        var top = IntentStack.Peek();
        var home = top is MainSceneIntents { IsPresent: true };
        switch (step)
        {
            case 0 when home:
                return Press(SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnCard, "the card button");
            case 1 when top is CardBagIntents { IsPresent: true } bag:
                return Press(bag.Panel<CardBagManager>()?.btnReturn, "the card bag's back button");
            case 2 when home:
                return Press(SceneObject.FindFirst<UIMainSceneTopPanel>()?.btnPlayerInfo, "the player's head");
            case 3 when top is PlayerInfoIntent { IsPresent: true } profile:
                return Press(profile.Panel<UIPlayerInfo>()?.btnClose, "the profile's close button");
            case 4 when home:
                Log.Info(Category, "back on the home screen after the card bag and the profile");
                EngineObject.Destroy(Object);
                return true;
            default:
                return false;
        }
    }

    /// <summary>One step of the friends route once its screen is up; false while it is not on top yet.</summary>
    bool FriendsStep(int step)
    {
        var top = IntentStack.Peek();
        switch (step)
        {
            case 0 when top is MainSceneIntents { IsPresent: true }:
                Log.Info(Category, "opening the friend chooser");
                var chooser = new FriendSelecterIntent(0);
                chooser.E_OnSelect = OpenFriendView;
                // The rows slide in; the chooser stays up a while, as a player would read it.
                _wait = 4;
                return chooser.Perform(null, true, true, true, true);
            case 1 when top is FriendSelecterIntent { IsPresent: true } friends:
                var first = friends.Panel<ArraySupporters>()?.Object.GetComponentsInChildren<UIAeSupporterItem>().FirstOrDefault();
                return Press(first?.ChooseBtn, "the first friend's choose button");
            case 2 when top is ArrayEditorIntent { IsPresent: true } view:
                return Press(view.Panel<UIArrayEditor>()?.bnQieCuo, "the spar button");
            case 3 when SceneObject.FindFirst<DialogQieCuo>() is { } dialog:
                return Press(dialog.QieCuoBtn, "the dialog's spar button");
            case 4 when top is FormationChangeBeforeBattleIntent { IsPresent: true } check:
                var card = check.Panel<UIArrayConfirm>()?.RightArray?.Slots.FirstOrDefault(s => s.Card is not null)?.Dragger;
                return Press(card, "the friend's first card");
            case 5 when top is ArrayHeroGlimpseIntent { IsPresent: true } glimpse:
                Log.Info(Category, "glimpse of " + glimpse.Panel<ArrayHeroGlimpse>()?.Card?.Config?.Name);
                EngineObject.Destroy(Object);
                return true;
            default:
                return false;
        }
    }

    /// <summary>As a feature would: the friend's formation is fetched, then shown read-only with the friend actions.</summary>
    static void OpenFriendView(Player picked)
    {
        if (picked is not Friend friend) return;
        Log.Info(Category, "picked friend " + friend.Name);
        // The friend list knows only the captain; the formation comes with the fetch.
        friend.ClearArray();
        new Orlin.ProjectMirel.UI.GameOperations.RequestRobberyArrayOp(friend, false).Do(_ =>
            new ArrayEditorIntent(friend, true).Perform(null, true, true, true, true), null);
    }

    /// <summary>Clicks the pointer where the widget shows on the screen, so the press goes through the input path.</summary>
    static bool Press(Component? widget, string what)
    {
        if (widget is null || !widget.Object.ActiveInHierarchy || UiRoot.Find(widget.Object) is not { } root) return false;
        var screen = root.Camera.WorldToScreen(widget.Transform.Position);
        Log.Info(Category, "pressing " + what);
        EngineHost.RequireCurrent().Input.Click(new System.Numerics.Vector2(screen.X, screen.Y));
        return true;
    }

    static void DragFirstCardToFreeSlot()
    {
        if ((IntentStack.Peek() as ArrayEditorIntent)?.Panel<UIArrayEditor>()?.slots is not { } grid) return;
        var from = grid.Slots.FirstOrDefault(s => s.Card is not null && s.Dragger is { ColliderEnabled: true });
        var to = grid.Slots.FirstOrDefault(s => s.Card is null && s.SlotCollider is { Enabled: true });
        if (from?.Dragger is not { } card || to is null) return;
        Log.Info(Category, $"dragging {card.Card?.Config?.Name} from {from.Object.Name} to {to.Object.Name}");
        card.OnPress(null!, true);
        card.Transform.Position = to.Transform.Position;
        card.DragStep();
        card.OnPress(null!, false);
    }
}
