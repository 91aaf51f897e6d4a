/*
 * Shows up to two servers side by side and forwards clicks on either to one E_OnClick. SetData
 * decides which entries have data and are visible, and the effects rely on that: Stagger plays the
 * entries one after the other, and a shared UntilLastCall collects both completions before the row
 * reports its own.
 */
using System.Collections;

namespace Orlin.ProjectMirel.Features.Login;

/// <summary>One row of the server screen: two entries, their effects staggered.</summary>
public sealed class UILoginServerPair : OrlinUIBase
{
    public const string RecentName = "RecentServer";

    public UILoginServerInfo? serverInfo1;
    public UILoginServerInfo? serverInfo2;
    public float intervalTime = 0.05f;

    public Action<LoginServerInfo>? E_OnClick { get; set; }

    protected override void DoPrepare()
    {
        // E_OnClick is read when the click comes, so the list can prepare a row first and assign
        // its callback afterwards.
        foreach (var entry in Entries) entry.E_OnClick = info => DelegateX.InvokeSafely(E_OnClick, info);
    }

    protected override void DoDispose()
    {
        foreach (var entry in Entries) entry.E_OnClick = null;
    }

    /// <summary>
    /// Skips unassigned entries, so callers need no null checks.
    /// </summary>
    IEnumerable<UILoginServerInfo> Entries => new[] { serverInfo1, serverInfo2 }.OfType<UILoginServerInfo>();

    /// <summary>
    /// The two entries; the recent row's first is the remembered server ("LastServerInfo") when one is stored, new and
    /// without an address. Each entry shows exactly when it has one.
    /// </summary>
    public void SetData(LoginServerInfo? first, LoginServerInfo? second)
    {
        // Only the object with this name uses the stored server, which then replaces whatever
        // first the caller passed.
        if (Object.Name == RecentName && PlayerPrefs.GetString("LastServerInfo", "") is { Length: > 0 } remembered)
        {
            var pieces = remembered.Split('/');
            // For example "12/Name/s12" gives DisplayId 12, Name and Id s12; further pieces are
            // ignored. State stays 0, which the entry shows as new. With fewer pieces the caller's
            // first is kept.
            if (pieces.Length >= 3) first = new LoginServerInfo { DisplayId = pieces[0], Name = pieces[1], Id = pieces[2] };
            else DebugLog.LogWarning("LastServerInfo has fewer than three pieces: " + remembered, "Login");
        }
        Fill(serverInfo1, first);
        Fill(serverInfo2, second);
    }

    static void Fill(UILoginServerInfo? widget, LoginServerInfo? info)
    {
        if (widget is null) return;
        widget.SetData(info);
        widget.Object.SetActive(info is not null);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // The count of 2 matches the two Play calls in Stagger, each of which must signal done
        // once, even for an empty entry.
        var done = new UntilLastCall(onEnterScreen, 2);
        StartRoutine(Stagger(serverInfo1, serverInfo2, done, enter: true));
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        var done = new UntilLastCall(onExitScreen, 2);
        // Leaving runs in reverse order, second entry first.
        StartRoutine(Stagger(serverInfo2, serverInfo1, done, enter: false));
    }

    IEnumerator Stagger(UILoginServerInfo? first, UILoginServerInfo? second, UntilLastCall done, bool enter)
    {
        Play(first, done, enter);
        yield return Wait.Seconds(intervalTime);
        Play(second, done, enter);
    }

    static void Play(UILoginServerInfo? entry, UntilLastCall done, bool enter)
    {
        // An empty entry has nothing to play but still counts as finished; otherwise a row with
        // one server would never complete its effect.
        if (entry is null || entry.data is null)
        {
            ((Action)done)();
            return;
        }
        if (enter) entry.EnterScreen(done, playEffects: true, blockScreen: true, waitOneFrame: false);
        else entry.Dispose(done, playEffects: true, blockScreen: true);
    }
}
