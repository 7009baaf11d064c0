namespace Reefbite.Platform;

/// <summary>A dialog the native layer showed: its texts as the game passed them.</summary>
public sealed record NativeDialog(string Title, string Message, string Positive, string Negative, bool WithInput);

/// <summary>A share the game asked for; <see cref="TargetApp"/> is null for a share to any app.</summary>
public sealed record NativeShareRequest(string? TargetApp, string Text, bool Delivered);

/// <summary>What the native stand-in was asked to show and do, in order, for tests to read.</summary>
public sealed class NativeJournal
{
    internal readonly List<string> ToastList = new();
    internal readonly List<NativeDialog> DialogList = new();
    internal readonly List<NativeShareRequest> ShareList = new();
    internal readonly List<string> WebPageList = new();
    internal readonly List<int> CancelledList = new();
    internal readonly List<string> ChannelList = new();

    public IReadOnlyList<string> Toasts => ToastList;
    public IReadOnlyList<NativeDialog> Dialogs => DialogList;
    public IReadOnlyList<NativeShareRequest> Shares => ShareList;

    /// <summary>Every address prepared for the web view.</summary>
    public IReadOnlyList<string> WebPages => WebPageList;

    /// <summary>Every notification id the game cancelled, whether or not it was scheduled.</summary>
    public IReadOnlyList<int> Cancelled => CancelledList;

    public IReadOnlyList<string> Channels => ChannelList;
    public int LoadingShownCount { get; internal set; }
    public bool IconHidden { get; internal set; }
}
