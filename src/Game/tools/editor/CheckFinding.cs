/// <summary>One line of the Check: what was looked at and whether it is fine.</summary>
public sealed record CheckFinding(bool Ok, string Text);
