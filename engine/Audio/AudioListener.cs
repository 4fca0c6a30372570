namespace Brindlewick.Engine;

/// <summary>The listener: a master volume over every source.</summary>
public static class AudioListener
{
    /// <summary>Master volume 0..1 of the running engine.</summary>
    public static float Volume
    {
        get => GameEngine.Require().Audio.MasterVolume;
        set => GameEngine.Require().Audio.MasterVolume = value;
    }
}
