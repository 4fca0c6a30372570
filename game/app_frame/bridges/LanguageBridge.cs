using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The texts of the desktop's own panels that stand in for the outside services: the bonus break, the
/// share panel and the review panel. Columns as every text table: Japanese, English, traditional Chinese.
/// </summary>
public static class LanguageBridge
{
    public const int BonusTitle = 0;
    public const int BonusBody = 1;
    public const int BonusClaim = 2;
    public const int ShareTitle = 3;
    public const int ShareCopy = 4;
    public const int ShareFolder = 5;
    public const int ShareCopied = 6;
    public const int ReviewTitle = 7;
    public const int ReviewBody = 8;
    public const int ReviewOk = 9;
    public const int ReviewNg = 10;

    public static readonly Trilingual_Table Table = new(new string[,]
    {
        { "ボーナスタイム", "Bonus break", "獎勵時間" }, // 0
        { "ひと休みしたら、チケットを受け取れます。", "Take a short break, then claim your tickets.", "休息一下，然後領取車票。" }, // 1
        { "受け取る", "Claim", "領取" }, // 2
        { "シェア", "Share", "分享" }, // 3
        { "テキストをコピー", "Copy text", "複製文字" }, // 4
        { "フォルダを開く", "Open folder", "打開資料夾" }, // 5
        { "コピーしました", "Copied", "已複製" }, // 6
        { "レビューのお願い", "Leave a review", "撰寫評論" }, // 7
        { "よろしければ、ストアで感想をお聞かせください！", "If you like the game, please tell us in a review!", "如果您喜歡這款遊戲，請留下評論！" }, // 8
        { "レビューする", "Review", "評論" }, // 9
        { "あとで", "Later", "稍後" }, // 10
    });

    /// <summary>The row in the current language.</summary>
    public static string Text(int row) => Table.Text(row);
}

/// <summary>A label of the bridges' panels: shows its row of <see cref="LanguageBridge"/> when it starts.</summary>
public class WordBridge : Behaviour
{
    public int _row;

    protected override void Start()
    {
        var text = GameObject.GetComponent<Text>();
        if (text is not null) text.Value = LanguageBridge.Text(_row);
    }
}
