namespace Reefbite.Engine;

/// <summary>
/// One button of an overlay panel. <paramref name="OnPress"/> receives the panel (to read its input text);
/// a button that closes its panel does so before the action runs, so the action may open another panel.
/// </summary>
public sealed record OverlayButton(string Label, Action<OverlayPanel>? OnPress, bool ClosesPanel = true);
