using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A kitchen panel that nothing in the order flow opens: it shows one order card, made once from its template.</summary>
public class Tyumon_Syouhin : Behaviour
{
    /// <summary>The card template.</summary>
    public GameObject? _tyumon_Obj_Pre;

    private Tyumon_Bood? _bood;

    /// <summary>Shows the panel with order card nam.</summary>
    public void Syoki_Set(int nam)
    {
        GameObject.SetActive(true);
        if (_bood is null && _tyumon_Obj_Pre is not null)
        {
            var go = GameObject.Instantiate(_tyumon_Obj_Pre, Transform);
            go.SetActive(true);
            go.Transform.LocalPosition = new Vector3(0, 268, 0);
            _bood = go.GetComponent<Tyumon_Bood>();
        }
        _bood?.Syoki(nam);
    }

    public void Btn_Exit() => GameObject.SetActive(false);

    public void Btn_Haitatu() => GameObject.SetActive(false);
}
