using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The kitchen's order board: one card per order slot, made once from the card template and redrawn at every opening.</summary>
public class Tyumon_Irai : Behaviour
{
    /// <summary>The card template (a hidden child of the board).</summary>
    public GameObject? _tyumon_Obj_Pre;

    public Tyumon_Bood[] _tyumon_Bood = Array.Empty<Tyumon_Bood>();

    /// <summary>Shows the board and redraws every card; after a cooked order, bounces its card once.</summary>
    public void Syoki_Set()
    {
        GameObject.SetActive(true);
        if (_tyumon_Bood.Length == 0 && _tyumon_Obj_Pre is not null)
        {
            var cards = new Tyumon_Bood[DateManager.Kya_Irai_HaiGyo];
            for (int i = 0; i < cards.Length; i++)
            {
                var go = GameObject.Instantiate(_tyumon_Obj_Pre, Transform);
                go.Name = "Tyumon_Bood_" + i;
                go.SetActive(true);
                go.Transform.LocalPosition = new Vector3(0, 279 - 234 * i, 0);
                go.Transform.LocalScale = Vector3.One;
                cards[i] = go.GetComponent<Tyumon_Bood>()!;
            }
            _tyumon_Obj_Pre.SetActive(false);
            _tyumon_Bood = cards;
        }
        for (int i = 0; i < _tyumon_Bood.Length; i++) _tyumon_Bood[i].Syoki(i);
        Stack_Cards();
        poyon_start();
    }

    /// <summary>After an order was cooked: its card bounces once, and the courier's flag is cleared.</summary>
    public void poyon_start()
    {
        if (!Static_Date_Kaihatu.Haitatu_Start) return;
        Static_Date_Kaihatu.Haitatu_Start = false;
        int c = Static_Date_Kaihatu.Cooking_Memo;
        if ((uint)c < (uint)_tyumon_Bood.Length) _tyumon_Bood[c].GetComponent<MoveBigSmall>()?.PyoStart();
    }

    /// <summary>
    /// Stands the shown cards in slot order from the top row down (y 279, 45, -189), so an empty slot leaves
    /// no empty row above the orders below it.
    /// </summary>
    public void Stack_Cards()
    {
        int row = 0;
        foreach (var card in _tyumon_Bood)
        {
            if (!card.GameObject.ActiveSelf) continue;
            card.Transform.LocalPosition = new Vector3(0, 279 - 234 * row, 0);
            row++;
        }
    }

    /// <summary>The close button.</summary>
    public void Btn_Exit()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// A new card showing order nam as it stands now. It is made from the template and drawn once, so it
    /// neither counts down nor changes the order.
    /// </summary>
    public GameObject? Memo_Copy(int nam)
    {
        if (_tyumon_Obj_Pre is null) return null;
        var go = GameObject.Instantiate(_tyumon_Obj_Pre, Transform);
        go.Name = "Memo_Copy";
        go.SetActive(true);
        go.GetComponent<Tyumon_Bood>()?.Draw(nam, live: false);
        return go;
    }
}
