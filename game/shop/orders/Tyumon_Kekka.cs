using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A kitchen panel that nothing in the order flow opens: shown by <see cref="Syoki_Set"/>, hidden by its button.</summary>
public class Tyumon_Kekka : Behaviour
{
    public void Syoki_Set() => GameObject.SetActive(true);

    public void Btn_Get() => GameObject.SetActive(false);
}
