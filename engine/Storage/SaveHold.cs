namespace Brindlewick.Engine;

/// <summary>Why a store writes nothing: the save on the disk is one the game must not write over.</summary>
public enum SaveHold
{
    /// <summary>Saves go through.</summary>
    None,
    /// <summary>The save was written by a newer build of the game; this build cannot read it.</summary>
    NewerVersion,
    /// <summary>The game may not read the save (its permissions).</summary>
    Unreadable,
}
