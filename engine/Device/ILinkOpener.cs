namespace Brindlewick.Engine;

/// <summary>Opens links outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the address; the caller has already checked it.</summary>
    void Open(string url);
}
