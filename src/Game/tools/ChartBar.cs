/// <summary>
/// One level on the balance chart: its short label, its win rate and, for a hard level, its easier version's; a
/// highlighted bar is the level being edited.
/// </summary>
public sealed record ChartBar(string Label, double WinRate, bool Hard, double? EasierRate, bool Highlighted = false);
