/*
 * Registers its own GameObject with the drag ring at start, then adds one to _r_cnt at each
 * Send_Message_MouseDrageArea call; without a label the count still rises.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Counts the drag ring's full turns in a label.</summary>
public class Test_Send_Message : Behaviour
{
    public Text? _cnt_Text;
    public int _r_cnt;
    public MouseDragArea_Mark? _mouseDragArea_Mark;

    protected override void Start() => _mouseDragArea_Mark?.Syoki_Set_Message_Obj(GameObject);

    public void Send_Message_MouseDrageArea()
    {
        _r_cnt++;
        if (_cnt_Text is not null) _cnt_Text.Value = Debug_Text.Table.Text(Debug_Text.Turns) + _r_cnt;
    }
}
