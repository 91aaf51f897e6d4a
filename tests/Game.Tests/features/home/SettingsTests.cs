/*
 * Opens the settings panel in a running session and follows changes to where they are kept: device
 * switches in PlayerPrefs as the texts True and False, the bulletin switch in the player's
 * settings once the server has answered. Flip presses a switch and steps frames until its glide is
 * over, because the change takes effect after that. Calling Dispose and then Prepare makes an open
 * panel read the stored values again.
 */
using Engine;
using Orlin.ProjectMirel.Features.Home.Settings;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

/// <summary>The settings panel: device switches in the preferences, the bulletin switch on the stand-in, the music restart.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    readonly PanelSession _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>A click on the switch, then the frames of its glide, after which it reports the change.</summary>
    void Flip(UISwitch? sw)
    {
        UI.PlayerPointer.Press(EventListener.Get(sw!.Foreground!.Object));
        // Sixty frames bound the wait; the assert after it catches a glide that has not ended by
        // then.
        for (var i = 0; i < 60 && sw.IsGliding; i++) _home.Frames(1);
        Assert.False(sw.IsGliding);
    }

    UISystemSettings Open()
    {
        Assert.True(new SystemSettingIntent().Perform(null, false, true, true, false));
        _home.Frames(2);
        return IntentStack.Peek()!.Panel<UISystemSettings>()!;
    }

    [Fact]
    public void A_fresh_device_shows_every_switch_on_but_the_bulletin_which_follows_the_server_and_changes_are_stored()
    {
        // Text that is neither True nor False leaves the switch on, as the convoy switch shows
        // below. It has to be stored before Open, since the panel reads the preferences as it is
        // prepared.
        PlayerPrefs.SetString("Notify_Convoy", "maybe");
        var ui = Open();
        UISwitch[] local = [ui.btnSound!, ui.btnBgm!, ui.btnGet12Stamina!, ui.btnGet18Stamina!, ui.btnFullStamina!, ui.btnHongBao!, ui.btnConvoy!];
        Assert.All(local, s => Assert.True(s.Switch));
        Assert.False(ui.btnBulletin!.Switch);

        Flip(ui.btnGet12Stamina);
        Assert.Equal("False", PlayerPrefs.GetString("Notify_Get12Stamina"));
        ui.Dispose();
        ui.Prepare();
        Assert.False(ui.btnGet12Stamina!.Switch);
    }

    [Fact]
    public void The_frame_rate_cap_starts_off_holds_the_game_to_thirty_frames_and_is_stored()
    {
        var ui = Open();
        Assert.False(ui.btnFrameCap!.Switch);
        Assert.Equal(ApplicationManager.FrameRate, Time.TargetFrameRate);

        Flip(ui.btnFrameCap);
        Assert.Equal(ApplicationManager.CappedFrameRate, Time.TargetFrameRate);
        Assert.Equal("True", PlayerPrefs.GetString("FrameRate_Capped"));
        Flip(ui.btnFrameCap);
        Assert.Equal(ApplicationManager.FrameRate, Time.TargetFrameRate);
        Assert.Equal("False", PlayerPrefs.GetString("FrameRate_Capped"));

        // Written straight to the store after the switch was turned off, so the on state seen
        // below has to come from reading the store again.
        PlayerPrefs.SetString("FrameRate_Capped", "True");
        ui.Dispose();
        ui.Prepare();
        Assert.True(ui.btnFrameCap.Switch);
        // Removing the key lets a later panel start from the default, which is off.
        PlayerPrefs.DeleteKey("FrameRate_Capped");
    }

    [Fact]
    public void Music_off_and_on_restarts_the_home_music_and_sound_off_silences_the_effects()
    {
        var ui = Open();
        var audio = _home.Session.App.Globals.AudioManager!;
        Flip(ui.btnBgm);
        Assert.False(audio.BgmEnabled);
        Assert.Equal("False", PlayerPrefs.GetString("Audio_bBgmEnable"));
        Flip(ui.btnBgm);
        Assert.True(audio.BgmEnabled);
        // Switching the music back on has to start the home track again, so the track itself is
        // checked as well as the flag.
        Assert.Equal(("bgm_no_stream", "UI_bgm"), audio.CurrentBgm);
        Flip(ui.btnSound);
        Assert.False(audio.SoundEnabled);
        Assert.All(audio.SoundSources, s => Assert.False(s.Source.Object.ActiveSelf));
    }

    [Fact]
    public void The_bulletin_switch_keeps_what_the_server_accepts_and_goes_back_when_it_refuses()
    {
        var ui = Open();
        Flip(ui.btnBulletin);
        // Waits for both the request and the client's copy of the settings, as the copy changes
        // only after the server has accepted.
        Assert.True(_home.Until(() => _home.Sent(MsgId_C2SSettingMarkReq) == 1 && Utility.IsBulletinOn(Me.Ins.currentSettings!)), _home.Session.RecentTraffic);
        Assert.True(ui.btnBulletin!.Switch);

        _home.Session.Server.HomePanels.NextSettingCode = S2CSettingMarkAck.ResultCode.StatusIsError;
        Flip(ui.btnBulletin);
        Assert.False(ui.btnBulletin.Switch);
        Assert.True(_home.Until(() => ui.btnBulletin.Switch), "the refused change was not put back");
        Assert.True(Utility.IsBulletinOn(Me.Ins.currentSettings!));
    }

    [Fact]
    public void The_pages_lead_from_the_switches_to_about_privacy_and_revoking_the_consent_logs_out()
    {
        var ui = Open();
        Me.Ins.Email = "help@example.com";
        PanelSession.Click(ui.btnAbout);
        Assert.Equal((false, true, "help@example.com"), (ui.panelSetting!.ActiveSelf, ui.panelAbout!.ActiveSelf, ui.lbEmail!.Text));
        PanelSession.Click(ui.btnPrivate);
        PanelSession.Click(ui.btnRevoke);
        Assert.Equal((false, true), (ui.panelPrivate!.ActiveSelf, ui.panelRevoke!.ActiveSelf));
        PanelSession.Click(ui.btnRevokeNo);
        Assert.True(ui.panelPrivate.ActiveSelf);
        PanelSession.Click(ui.btnRevoke);
        // Set to false first, so that finding it true afterwards shows that revoking did it.
        Me.Ins.isFirstIn = false;
        PanelSession.Click(ui.btnRevokeYes);
        Assert.True(Me.Ins.isFirstIn);
        Assert.Empty(Me.Ins.arrays);
        // The connection closes while frames are stepped, so its end is awaited, unlike the player
        // data above, which changes with the press.
        Assert.True(_home.Until(() => !_home.Game.IsOpen), "the session was not ended");
    }
}
