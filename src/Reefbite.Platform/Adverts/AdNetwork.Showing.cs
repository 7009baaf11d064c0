/*
 * Takes one advert at a time from request to close, with _showing holding the current one. A show
 * request passes Prepare, which either reports a failure or picks a game, and then Open puts up
 * the panel and a journal record. TickShowing runs at the start of each frame step, counts down
 * real time and grants the reward through Earn. The button, Close and a panel found closed all end
 * in Finish, which settles the outcome. Events are only queued here; BeforeFrame raises them after
 * the tick.
 */
using System.Diagnostics.CodeAnalysis;

namespace Reefbite.Platform;

// Showing adverts: the full-screen panel, the rewarded countdown and the close.
public sealed partial class AdNetwork
{
    public const string CloseLabel = "Close";

    private sealed class Show(AdKind kind, AdShowRecord record, OverlayPanel? panel)
    {
        public AdKind Kind = kind;
        public AdShowRecord Record = record;
        public OverlayPanel? Panel = panel;
        /// <summary>
        /// Counts down for interstitials too, from 0 into negative values, but only rewarded videos
        /// act on it.
        /// </summary>
        public double Remaining;
        public double LastReal;
        public bool Earned;
        /// <summary>
        /// Starts at 0, which WholeSeconds never returns, so the first tick of a running countdown
        /// writes the message.
        /// </summary>
        public int ShownSeconds;
    }

    private Show? _showing;
    private bool _paused;

    /// <summary>The advert on screen, or null.</summary>
    public AdShowRecord? Showing => _showing?.Record;

    /// <summary>The advert's overlay panel while one is on screen.</summary>
    public OverlayPanel? ShowingPanel => _showing?.Panel;

    /// <summary>Real seconds left before the rewarded video on screen rewards; 0 once it has.</summary>
    public double CountdownLeft => _showing is { Kind: AdKind.RewardedVideo } show ? Math.Max(0, show.Remaining) : 0;

    private OverlayLayer Overlay => World.System<OverlayLayer>();

    /// <summary>The app went to the background (true) or came back: a rewarded countdown holds meanwhile.</summary>
    public void OnApplicationPause(bool paused)
    {
        _paused = paused;
        // Restarting the clock on both edges keeps the time spent in the background out of the
        // next tick's subtraction, even if no frame ran meanwhile.
        if (_showing != null) _showing.LastReal = Now;
    }

    public void ShowInterstitial()
    {
        if (!Prepare(AdKind.Interstitial, _interstitialReady, out var game)) return;
        _interstitialReady = false;
        Events.QueueInterstitialOpened();
        Events.QueueInterstitialShown();
        Open(AdKind.Interstitial, game, "Free on the store: " + game.Tagline);
    }

    public void ShowRewardedVideo()
    {
        if (!Prepare(AdKind.RewardedVideo, _rewardedAvailable, out var game)) return;
        // Must come before the load below, because StartRewardedLoad returns at once while a video
        // is still marked available.
        SetRewardedAvailable(false);
        // As mediation services do, the next video loads while this one plays.
        StartRewardedLoad(0);
        Events.QueueRewardedOpened();
        Events.QueueRewardedStarted();
        var show = Open(AdKind.RewardedVideo, game, CountdownText(Script.CountdownSeconds));
        show.Remaining = Script.CountdownSeconds;
        // The next tick then earns the reward and closes the advert in one pass.
        if (Script.InstantWatch) show.Remaining = 0;
    }

    /// <summary>Presses the advert's "Close", as the player would; false when no advert is on screen.</summary>
    public bool Close()
    {
        if (_showing == null) return false;
        if (_showing.Panel is { IsOpen: true } panel) Overlay.Close(panel);
        Finish(_showing);
        return true;
    }

    /// <summary>Ends the countdown of the rewarded video on screen, so it rewards at the next frame.</summary>
    public void FinishCountdown()
    {
        if (_showing is { Kind: AdKind.RewardedVideo } show) show.Remaining = 0;
    }

    private bool Prepare(AdKind kind, bool ready, [NotNullWhen(true)] out PromotedGame? game)
    {
        game = null;
        AdError? error = null;
        // Not being ready takes precedence: a request without a loaded advert reports
        // NothingToShow even while another advert is on screen.
        if (!ready) error = AdError.NothingToShow;
        else if (_showing != null || Script.For(kind).ShowFails) error = AdError.ShowFailed;
        if (error != null)
        {
            World.Log.Info($"Ad network: the {kind} could not be shown ({error}).");
            if (kind == AdKind.Interstitial) Events.QueueInterstitialShowFailed(error);
            else Events.QueueRewardedShowFailed(error);
            Journal.ShowList.Add(new AdShowRecord(kind, "") { Outcome = AdOutcome.ShowFailed });
            return false;
        }
        // Reached only on success, so a failed show does not use up a game's turn.
        game = Creatives.Next();
        return true;
    }

    private Show Open(AdKind kind, PromotedGame game, string message)
    {
        // The journal and _showing share this record, so the outcome Finish sets later appears in
        // the journal.
        var record = new AdShowRecord(kind, game.Name);
        Journal.ShowList.Add(record);
        World.Log.Info($"Ad network: showing a {kind} for {game.Name}.");
        var panel = Overlay.Show(OverlayKind.Advert, game.Name, message,
            [new OverlayButton(CloseLabel, _ => OnClosePressed())]);
        panel.Picture = Creatives.Picture(game);
        _showing = new Show(kind, record, panel) { LastReal = Now };
        return _showing;
    }

    private void OnClosePressed()
    {
        if (_showing != null) Finish(_showing);
    }

    private void TickShowing()
    {
        var show = _showing;
        if (show == null) return;
        // Catches a panel that was closed without going through the button or Close.
        if (show.Panel is { IsOpen: false })
        {
            Finish(show);
            return;
        }
        double now = Now;
        // Subtracts the real time since the last tick. From 5, a 0.3 s frame leaves 4.7, which
        // still rounds up to 5, so the message is rewritten only once 4 is reached.
        if (!_paused) show.Remaining -= now - show.LastReal;
        show.LastReal = now;
        if (show.Kind == AdKind.RewardedVideo && !show.Earned)
        {
            if (show.Remaining <= 0) Earn(show);
            else if (show.Panel != null && WholeSeconds(show.Remaining) != show.ShownSeconds)
            {
                show.ShownSeconds = WholeSeconds(show.Remaining);
                show.Panel.Message = CountdownText(show.Remaining);
            }
        }
        if (Script.InstantWatch && (show.Kind == AdKind.Interstitial || show.Earned)) Close();
    }

    private void Earn(Show show)
    {
        // Set once per show; it stops further countdown work and makes Finish record Watched
        // instead of ClosedEarly.
        show.Earned = true;
        Events.QueueRewardedEnded();
        if (!Script.RewardAfterClosed) Events.QueueRewarded(AdPlacement.Default);
        if (show.Panel != null) show.Panel.Message = "Reward earned! Close the advert to collect it.";
    }

    private void Finish(Show show)
    {
        // Ignores a show that is no longer current, so its closing events and reward are not
        // queued twice.
        if (_showing != show) return;
        _showing = null;
        if (show.Kind == AdKind.Interstitial)
        {
            show.Record.Outcome = AdOutcome.Closed;
            Events.QueueInterstitialClosed();
            return;
        }
        show.Record.Outcome = show.Earned ? AdOutcome.Watched : AdOutcome.ClosedEarly;
        Events.QueueRewardedClosed();
        if (show.Earned && Script.RewardAfterClosed) Events.QueueRewarded(AdPlacement.Default);
        // Does nothing if the load begun when the video opened is still pending or has already
        // filled.
        StartRewardedLoad(0);
    }

    /// <summary>
    /// Rounds up, so 4.2 gives 5, and stays at 1 or more until the reward. The small offset keeps
    /// rounding noise such as 3.0000001 from showing as 4.
    /// </summary>
    private static int WholeSeconds(double seconds) => Math.Max(1, (int)Math.Ceiling(seconds - 1e-6));

    private static string CountdownText(double seconds) => $"Your reward in {WholeSeconds(seconds)} s";
}
