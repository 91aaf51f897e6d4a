using System.Globalization;
using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The command line: <c>--screenshot file.png [--frames N]</c> draws N frames (30 by default), saves the
/// window and exits; <c>--sample widgets</c> shows the widget sample screen, <c>--sample figures</c> two
/// generated skeleton figures, <c>--sample heroes</c> the sample heroes, <c>--sample sound</c> a generated tone,
/// <c>--sample layers</c> a clipped list beside squares drawn by depth, <c>--sample phone</c> the phone-account panels,
/// <c>--sample art</c> pieces of the generated art, <c>--sample cardbag</c> the card bag entered as the guest (<c>--sample carddetail</c> then its first card's detail screen, <c>--sample fullimage</c> that card's big picture), <c>--sample loading</c> the loading screen and <c>--sample panel</c>
/// a panel entering behind the screen blocker instead of the start scene, <c>--sample strengthen</c> the strengthening
/// screen on the guest's first hero after the ordinary boot (<c>--sample picker</c> then the level-up tab's hero picker); <c>--sample profile</c> and <c>--sample signin</c> log the guest in
/// and open the player profile or the monthly sign-in over the home screen (<c>--sample settings</c> the settings); <c>--sample result</c> logs the guest in and shows the result of a first-stage battle over the home screen; <c>--sample battle</c> logs the guest in and plays a stand-in battle from the home screen (a screenshot's frames count from the battle's first fight); <c>--sample story</c> logs the guest in and plays the first campaign stage with its story, tapping through it to the line with the player's name (the screenshot's frames count from there);
/// <c>--frame-times file.csv</c> writes each frame's update, draw and present times there as the window closes (the log gives their median, 99th percentile and longest);
/// <c>--login name</c> logs that guest in from the login panel as soon as it is ready, and <c>--open formation</c> then opens the formation editor and drags a card; the data folder options are read by <see cref="DataPaths"/>.
/// </summary>
sealed record ClientOptions(string? ScreenshotPath, int ScreenshotFrames, string? Sample = null, string? Login = null, string? Open = null, string? FrameTimes = null)
{
    public const string Usage = "usage: Mirel [--screenshot <file.png> [--frames N]] [--frame-times <file.csv>] [--sample widgets|figures|heroes|sound|layers|phone|battle|art|loading|panel|rewards|items|strengthen|picker|wakeup|nurturehelp|qiprops|qiitem|cardbag|carddetail|fullimage|profile|signin|gold|settings|result|story|cutin|gainitem|itempopup|skillpopup|gearresult|oldboard|monthcard|geardetails] [--login <name> [--open formation|round|friends|confirm|chart|arena|draw|draw10]] [--streaming-assets <folder>] [--persistent-data <folder>]";

    public static readonly string[] Samples = ["widgets", FigureScene.Sample, HeroScene.Sample, SoundScene.Sample, LayerScene.Sample, PhoneScene.Sample, BattleSample.Sample, BattleSample.CutIn, ArtScene.Sample, LoadingScene.Sample, PanelSampleScene.Sample, RewardSample.Sample, ItemSample.Sample, StrengthenSample.Sample, StrengthenSample.Picker, StrengthenSample.Wakeup, StrengthenSample.NurtureHelp, StrengthenSample.QiProps, StrengthenSample.QiItem, CardBagSample.Sample, CardBagSample.Detail, CardBagSample.FullImage, HomePanelsScene.Profile, HomePanelsScene.SignIn, HomePanelsScene.GoldExchange, HomePanelsScene.Settings, ResultSample.Sample, StorySample.Sample, .. PopupSample.Samples];

    /// <summary>Null, with the reason, when the arguments make no sense.</summary>
    public static ClientOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        string? screenshot = null;
        string? sample = null;
        string? login = null;
        string? open = null;
        string? frameTimes = null;
        var frames = 30;
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when value is not null:
                    screenshot = value;
                    i++;
                    break;
                case "--frame-times" when value is not null:
                    frameTimes = value;
                    i++;
                    break;
                case "--sample" when value is not null && Samples.Contains(value):
                    sample = value;
                    i++;
                    break;
                case "--login" when value is { Length: > 0 }:
                    login = value;
                    i++;
                    break;
                case "--open" when value is not null && ScreenPilot.Screens.Contains(value):
                    open = value;
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case DataPaths.StreamingAssetsOption or DataPaths.PersistentDataOption when value is not null:
                    i++;
                    break;
                case var a when a.StartsWith(DataPaths.StreamingAssetsOption + "=", StringComparison.Ordinal)
                    || a.StartsWith(DataPaths.PersistentDataOption + "=", StringComparison.Ordinal):
                    break;
                default:
                    error = $"unexpected argument '{args[i]}'{(value is null ? "" : $" before '{value}'")}";
                    return null;
            }
        }
        return new ClientOptions(screenshot, frames, sample, login, open, frameTimes);
    }
}
