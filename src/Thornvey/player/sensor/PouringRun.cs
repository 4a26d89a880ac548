namespace Thornvey.Player;

/// <summary>The sequences of a sensor's one pouring run, and the place it pours into.</summary>
internal sealed class PouringRun
{
    public Coroutine? steps, icons;
    public string? place;
}
