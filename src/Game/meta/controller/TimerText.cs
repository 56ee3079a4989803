/// <summary>The restore timer as players read it: minutes and seconds, hours not shown.</summary>
public static class TimerText
{
    public static string Format(TimeSpan remaining) => remaining.ToString(@"mm\:ss");
}
