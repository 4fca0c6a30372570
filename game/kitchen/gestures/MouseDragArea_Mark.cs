using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The drag ring: counts full turns of its trigger past a ring of named marks and reports each
/// turn by calling "Send_Message_MouseDrageArea" on the registered receiver.
/// </summary>
public class MouseDragArea_Mark : Behaviour
{
    /// <summary>Receiver of the turn report; none until registered.</summary>
    public GameObject? _sendMessageObk;

    /// <summary>The marks in the order they sit around the ring; only their names are used.</summary>
    public GameObject[] _objName = Array.Empty<GameObject>();

    /// <summary>The cycle fixed by the first contact after arming (entry i = (k0 + i) mod n); null while none.</summary>
    public int[]? _chk_Nam;

    /// <summary>Marks met since the cycle was fixed or since the last reported turn.</summary>
    public bool[] _chk_Bool = Array.Empty<bool>();

    /// <summary>Armed: contacts count only after a handle press or <see cref="Syoki_Set"/>.</summary>
    public bool _chk_Start;

    // The guide moves once per step, so a quick turn can carry it past marks it never touches.
    // Contacts are therefore walked from the last mark met, the shorter way round.
    private int _last = -1;
    private int _dir = 1;
    private int[] _cycle = Array.Empty<int>();

    /// <summary>Stores the receiver of turn reports.</summary>
    public void Syoki_Set_Message_Obj(GameObject obj) => _sendMessageObk = obj;

    /// <summary>Arms the ring and discards its cycle, as a handle press does.</summary>
    public void Syoki_Set()
    {
        _chk_Start = true;
        _chk_Nam = null;
        _last = -1;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Mark_Contact(other.GameObject.Name);

    /// <summary>A contact of the ring's trigger with an object of this name.</summary>
    public void Mark_Contact(string name)
    {
        if (!_chk_Start) return;
        int k = MarkIndex(name);
        // Only the ring's own marks count: the bowl or a flavour piece passing the trigger is no turn.
        if (k < 0) return;
        int n = _objName.Length;
        if (_chk_Nam is null)
        {
            if (_cycle.Length != n) _cycle = new int[n];
            for (int i = 0; i < n; i++) _cycle[i] = (k + i) % n;
            _chk_Nam = _cycle;
            if (_chk_Bool.Length != n) _chk_Bool = new bool[n];
            else Array.Clear(_chk_Bool);
            _chk_Bool[k] = true;
            _last = k;
            return;
        }

        int ahead = ((k - _last) % n + n) % n;
        if (ahead == 0)
        {
            Meet(k);
            return;
        }
        int dir, steps;
        if (ahead * 2 < n) (dir, steps) = (1, ahead);
        else if (ahead * 2 > n) (dir, steps) = (-1, n - ahead);
        else (dir, steps) = (_dir, ahead);
        for (int s = 1; s <= steps; s++) Meet(((_last + dir * s) % n + n) % n);
        _last = k;
        _dir = dir;
    }

    private void Meet(int k)
    {
        var cycle = _chk_Nam!;
        _chk_Bool[k] = true;
        if (k != cycle[cycle.Length - 1]) return;
        for (int i = 0; i < _chk_Bool.Length; i++)
            if (!_chk_Bool[i]) return;
        Array.Clear(_chk_Bool);
        if (_sendMessageObk is { IsDestroyed: false } r) r.SendMessage("Send_Message_MouseDrageArea");
    }

    private int MarkIndex(string name)
    {
        for (int i = 0; i < _objName.Length; i++)
            if (_objName[i] is { } m && m.Name == name) return i;
        return -1;
    }
}
