/*
 * Exercises the login film, the agreement popup and the quit popup inside a client booted as far
 * as the login scene. The tests build their objects by hand or ask GlobalManager for them, send
 * input, then step the host and look at the state that results. Film() and Tap() carry the film
 * tests, and each of them ends by running a frame so that the assertions see its effect. Game time
 * is the number of frames times the step, so 40 frames of 0.02 s make 0.8 s.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core.App;
using Orlin.ProjectMirel.Features.Login;
using Widgets;

namespace Game.Tests.Features.Login;

/// <summary>The login scene's opening film with its two-tap skip, the agreement popup's buttons and the quit confirmation.</summary>
public sealed class LoginSmallScreensTests : IDisposable
{
    const float HintSeconds = 0.5f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so the
    /// tests do not share a client.
    /// </summary>
    readonly BootedClient _app = new();

    // The start scene moves on to the login scene by itself; the objects here are made after that.
    public LoginSmallScreensTests() => _app.BootToLogin();

    public void Dispose() => _app.Dispose();

    Engine.Input Input => _app.Host.Input;

    /// <summary>
    /// The object stays inactive until anim_in and E_OnStop are set, because activating it starts
    /// the film. The stop callback adds to a local list, since a lambda cannot capture an out
    /// parameter; the caller reads the number of stops from that list.
    /// </summary>
    UILoginCGCtrl Film(out List<int> stops)
    {
        var o = new SceneObject("LoginCG");
        o.SetActive(false);
        var film = o.AddComponent<UILoginCGCtrl>();
        var hint = new SceneObject("Hint", o);
        hint.AddComponent<OrlinScalingAnimator>().AnimationLength = HintSeconds;
        film.anim_in = hint.AddComponent<OrlinAnimatorTotalCommander>();
        var calls = new List<int>();
        film.E_OnStop = () => calls.Add(1);
        stops = calls;
        o.SetActive(true);
        _app.Host.Step(0.02f);
        return film;
    }

    void Tap()
    {
        Input.Click(new Vector2(100, 100));
        _app.Host.Step(0.02f);
    }

    [Fact]
    public void A_tap_shows_the_skip_hint_a_second_tap_within_four_seconds_ends_the_film_and_a_late_one_only_shows_the_hint_again()
    {
        var film = Film(out var stops);
        Assert.True(film.isPlaying);
        Assert.True(ScreenBlocker.IsShown);

        Tap();
        Assert.Equal(UILoginCGCtrl.EState.EnterTag, film.state);
        Tap(); // while the hint animates: nothing
        Assert.Equal(UILoginCGCtrl.EState.EnterTag, film.state);
        // The hint lasts 0.5 s, which is 25 frames of 0.02 s; 40 frames get safely past it but
        // stay well inside the four seconds.
        _app.Host.StepFrames(40, 0.02f);
        Assert.Equal(UILoginCGCtrl.EState.WaitingFinish, film.state);

        // 210 frames are 4.2 s, so the window has run out even if it is counted from the end of
        // the hint.
        _app.Host.StepFrames(210, 0.02f); // past the 4-second window
        Assert.Equal(UILoginCGCtrl.EState.PlayingCG, film.state);
        Tap();
        Assert.Equal(UILoginCGCtrl.EState.EnterTag, film.state);
        _app.Host.StepFrames(40, 0.02f);
        Tap();

        // One entry means the callback ran exactly once, although four taps were made in all.
        Assert.Equal([1], stops);
        Assert.False(film.isPlaying);
        _app.Host.Step(0.02f);
        Assert.True(film.IsDestroyed);
        // The blocker stays up one more second after the film.
        Assert.True(ScreenBlocker.IsShown);
        // 60 frames are 1.2 s, just over the second for which the blocker outlives the film.
        _app.Host.StepFrames(60, 0.02f);
        Assert.False(ScreenBlocker.IsShown);
    }

    [Fact]
    public void A_finger_held_through_the_hint_ends_the_film_as_the_hint_finishes()
    {
        var film = Film(out var stops);
        // The pointer goes down and is not released, so no second tap can be what ends the film.
        // The 60 frames allowed below are 1.2 s, more than twice the hint's length.
        Input.PointerDown(Engine.Input.MousePointer, new Vector2(100, 100));
        _app.Host.Step(0.02f);
        Assert.Equal(UILoginCGCtrl.EState.EnterTag, film.state);

        _app.Host.StepUntil(() => !film.isPlaying, 60, 0.02f);

        Assert.Equal([1], stops);
        Input.PointerUp(Engine.Input.MousePointer, new Vector2(100, 100));
    }

    [Fact]
    public void Playing_twice_starts_once_and_a_film_destroyed_while_playing_gives_the_blocker_back()
    {
        var before = ScreenBlocker.Counter;
        var film = Film(out var stops);
        // Film() has already started playback by activating the object, so this is the second
        // start; the counter must have risen by one, not two.
        film.Play();
        Assert.Equal(before + 1, ScreenBlocker.Counter);

        SceneObject.Destroy(film.Object);
        _app.Host.Step(0.02f);

        Assert.Equal(before, ScreenBlocker.Counter);
        // Destroying the film releases the blocker without reporting a stop.
        Assert.Empty(stops);
    }

    /// <summary>
    /// The quad is centred on the screen. At 1920x1080 it takes the full width and is 1920 * 2 / 3
    /// = 1280 high, so it runs 100 past the top and bottom. At 2400x1080 it takes the full height
    /// and is 1080 * 3 / 2 = 1620 wide, which leaves 390 free at either side.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 1180, 1920, -100)]
    [InlineData(2400, 1080, 390, 1080, 2010, 0)]
    public void The_film_quad_is_three_by_two_across_the_width_or_the_height(int w, int h, float left, float top, float right, float bottom)
    {
        var film = new SceneObject("Quad").AddComponent<UILoginCGCtrl>();
        // ratio() sets the size that doPost() then returns as corners, clockwise from the top
        // left, each with its texture coordinate.
        film.ratio(w, h);

        Assert.Equal(
            [(new Vector2(left, top), new Vector2(0, 1)), (new Vector2(right, top), new Vector2(1, 1)),
             (new Vector2(right, bottom), new Vector2(1, 0)), (new Vector2(left, bottom), new Vector2(0, 0))],
            film.doPost());
    }

    static Button Button(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    [Fact]
    public void An_agreement_popup_with_a_cancel_button_is_left_only_by_confirming_or_quitting()
    {
        var popup = new SceneObject("Agreement");
        var agreement = popup.AddComponent<Agreenment>();
        var close = Button(popup, "btnClose");
        agreement.btnClose = close;
        var confirm = Button(popup, "BtnConfirm");
        // Unlike btnClose, the confirm and cancel buttons are not assigned to the component; their
        // names and their parent are all that ties them to the popup.
        var cancel = Button(popup, "btnCancel");
        _app.Host.Step(0.02f);

        Assert.Null(close.OnClickEvent);
        // The behaviour alone, on bare buttons with no screen to press them on: their handlers run in place.
        confirm.OnClickEvent!(confirm);
        Assert.False(popup.ActiveSelf);

        // Confirming merely deactivates the popup, so the same object can be shown again for the
        // cancel case.
        popup.SetActive(true);
        cancel.OnClickEvent!(cancel);
        Assert.False(popup.ActiveSelf);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_quit_popup_quits_on_confirm_and_goes_away_on_cancel()
    {
        GlobalManager.Instance!.qpnQuit("");
        _app.Host.Step(0.02f);
        var popup = SceneObject.FindByName("qpnQuit(Clone)")!.GetComponent<qpnQuitClass>()!;

        Game.Tests.UI.PlayerPointer.Press(popup.qpnCancel!);
        _app.Host.Step(0.02f);
        Assert.Null(SceneObject.FindByName("qpnQuit(Clone)"));

        GlobalManager.Instance.qpnQuit("");
        _app.Host.Step(0.02f);
        // The first popup was destroyed by cancelling, so the new clone has to be looked up again.
        popup = SceneObject.FindByName("qpnQuit(Clone)")!.GetComponent<qpnQuitClass>()!;
        Game.Tests.UI.PlayerPointer.Press(popup.qpnQueDing!);
        Assert.True(Application.QuitRequested);
    }
}
