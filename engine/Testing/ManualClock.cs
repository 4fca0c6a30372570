namespace Brindlewick.Engine.Testing;

/// <summary>A clock that tests set and advance by hand.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at the given instant.</summary>
    public ManualClock(DateTime start) => Now = start;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <summary>Moves the clock on.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
