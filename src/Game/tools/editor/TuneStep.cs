/// <summary>One tried turn limit of a tuning search and the win rate its seeded series gave, in percent.</summary>
public sealed record TuneStep(int TurnsLimit, double WinRate);
