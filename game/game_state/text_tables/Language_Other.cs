/*
 * Keeps the fixed interface texts as static tables, one row per text with Japanese, English and
 * Chinese columns, readable without an instance of the component. Callers hold plain row numbers,
 * so blank and repeated rows must stay in place: removing one would shift the texts after it. Some
 * rows of Language_Gengo are sentence tails, such as 127 and 128, which begin with the counter 枚
 * and need text in front. Language_Tyori groups the step tables by book, whereas Language_Tyouri,
 * one letter apart, holds the cooking hints. Static fields are initialised from top to bottom, so
 * a table built from other fields comes after them.
 */
using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The interface texts that are neither catalogue names nor dialogue. Callers index the tables by
/// fixed row numbers. Spare rows hold placeholders ("英語4", "中国語4") that are shown as they are.
/// </summary>
public class Language_Other : Component
{
    // Yes and No.
    public static readonly Trilingual_Table Language_Btn = new(new string[,]
    {
        { "はい", "Yes", "是的" },
        { "いいえ", "No", "沒有" },
        { "", "英語2", "中国語2" },
        { "", "英語3", "中国語3" },
        { "", "英語4", "中国語4" },
        { "", "英語5", "中国語5" },
    });

    // Hint alerts of the cooking stages.
    public static readonly Trilingual_Table Language_Tyouri = new(new string[,]
    {
        { "混ぜる速度がはやすぎます", "Mixing speed too fast", "混合速度太快" }, // 0
        { "伸ばす速度がはやすぎます", "Speed is too fast", "速度太快" }, // 1
        { "生焼けです。もう少し待ちましょう", "It is a glowing. Let's wait a little more", "這是一個發光。 讓我們再等一等" }, // 2
        { "焦げてしまいました。もう少し早く出しましょう", "I burnt. Let's go out sooner", "我燒了。 我們早點出去吧" }, // 3
        { "枠線とタイミングを合わせましょう", "Let's match timing with the border", "讓我們將時間與邊界進行匹配" }, // 4
        { "枠線の大きさにしぼりましょう", "Let's squeeze to the size of the frame line", "我們來看看框架線的" }, // 5
        { "まだ生です。\nもう少し遅くボタンを押しましょう", "It is still raw. Let's press the button a little later", "它仍然是生的。 稍後按下按鈕" }, // 6
        { "焦げてしまいました。\nもう少し早くボタンを押しましょう", "I burnt. Let's press the button a little more quickly", "我燒了。 讓我們快點按下按鈕" }, // 7
        { "クリームがなくなりました。", "The cream is gone.", "奶油消失了。" }, // 8
        { "食材を動かすには「うえ」向きにしましょう。", "Let's face upwards to move the ingredients.", "讓我們朝上來移動配料。" }, // 9
        { "配置をリセットしますか？", "Do you want to reset the placement?", "你想重置展示位置嗎？" }, // 10
        { "", "英語4", "中国語4" }, // 11
        { "", "英語4", "中国語4" }, // 12
        { "", "英語4", "中国語4" }, // 13
        { "", "英語4", "中国語4" }, // 14
        { "", "英語5", "中国語5" }, // 15
    });

    // Units: 0 currency, 1 shop points, 2 tickets, 3 pieces.
    public static readonly Trilingual_Table Language_Tan = new(new string[,]
    {
        { "円", "＄", "圈" },
        { "P", "P", "P" },
        { "枚", "Sheet", "片" },
        { "個", "Count", "個" },
        { "", "英語4", "中国語4" },
        { "", "英語5", "中国語5" },
    });

    // Row 0 is the dish-name input hint, built around the name limit.
    private static readonly string Moji_Max = Date_Recipe.Recipe_Name_Moji_Max.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Row 0 is joined together once, when the class is initialised, and keeps that text
    /// afterwards. Moji_Max has to stay declared above, because C# runs static initialisers in
    /// textual order: placed below, it would still be null here, and joining null adds nothing, so
    /// the hint would lose its number without an exception. With a limit of 12, say, the English
    /// text becomes "(12Number of characters in）". The invariant culture keeps the device's
    /// regional settings out of the number's format. Row 1 is blank in all three columns, while
    /// rows 2..5 are blank in Japanese only.
    /// </summary>
    public static readonly Trilingual_Table Language_Gamen = new(new string[,]
    {
        { "(" + Moji_Max + "文字以内で入力してください）", "(" + Moji_Max + "Number of characters in）", "(" + Moji_Max + "中的字符數）" },
        { "", "", "" },
        { "", "英語2", "中国語2" },
        { "", "英語3", "中国語3" },
        { "", "英語4", "中国語4" },
        { "", "英語5", "中国語5" },
    });

    // Row i describes the i-th timed step of the book (the Japanese is the full recipe step).
    public static readonly Trilingual_Table Language_Tyori_0 = new(new string[,]
    {
        { "バターと薄力粉を混ぜ、卵とバニラエッセンスを加える。最後に薄力粉をいれひとまとめにする。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "めん棒であつさ5㎜にのばし、ラップをして冷蔵庫で30分やすませる。", "Extend with a pendulum.", "用擺錘延長。" },
        { "好きなぬき型で、生地をかたぬく。", "I will make a mold by die casting.", "我將通過壓鑄來製造模具。" },
        { "170度に予熱したオーブンで、15分焼くき網の上でさましたら出来上がり。", "Bake in the oven.", "在烤箱裡烤。" },
    });

    /// <summary>
    /// Three steps in the order mix, bake, whip cream, so the oven is row 1 and the decoration
    /// cream comes last. Language_Tyori_4 has these two the other way round: index 1 gives "Bake in
    /// the oven." here and "Lay cream froth." there. The row order must follow the order of the
    /// book's timed steps, since a row carries no mark of the stage it belongs to. Times and
    /// temperatures, such as 180 degrees for 30 to 35 minutes, appear in the Japanese column alone,
    /// as prose that no code in this class reads.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_1 = new(new string[,]
    {
        { "卵と砂糖を入れて湯煎しながら泡立てる。薄力粉を入れ、切るように混ぜ、溶かしバターと牛乳をくわえる。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "180度に予熱したオーブンで30～35分焼く。", "Bake in the oven.", "在烤箱裡烤。" },
        { "飾り付け用の生クリームを泡立る。", "Lay cream froth.", "奠定奶油泡沫。" },
    });

    /// <summary>
    /// The steps are mix, pipe, bake. Preheating to 180 degrees and then baking at 130 for 12
    /// minutes are told together in row 2; splitting them would add a row and break the link
    /// between row and step number. The English and Chinese columns equal those of Language_Tyori_5
    /// row by row, so players using those languages read the same three sentences for both books,
    /// and a new wording must be entered in both tables to keep them alike. Only the Japanese tells
    /// the dishes apart, here by the almond powder and food colouring in row 0.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_2 = new(new string[,]
    {
        { "卵白と砂糖を角がたつくらい泡立て、アーモンドパウダーを加えて混ぜ、食用色素を加えてマカロナージュする。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "テンパンに直径３センチくらいの大きさにしぼる。", "I narrow it with an iris bag.", "我用虹膜袋收窄。" },
        { "オーブンを180度に予熱し、予熱が終ったら温度を130度に設定して12分焼く。", "Bake in the oven.", "在烤箱裡烤。" },
    });

    /// <summary>
    /// Four steps: mix, roll, cut, fry. Rows 0..2 share their English and Chinese with
    /// Language_Tyori_0, and row 2 shares its Japanese too; the books part at row 3, where this one
    /// fries in oil and the other bakes. Frying both sides is a single row, with the turning told
    /// inside the Japanese sentence, so the flip has no index of its own. This table and
    /// Language_Tyori_0 are the ones with four rows, which makes 3 a valid step index for these two
    /// books and not for the other five. A loop over steps therefore needs the count of the book in
    /// hand.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_3 = new(new string[,]
    {
        { "卵と砂糖を加えて泡だて器でまぜ、さらに牛乳と溶かしバターも加えてまぜる。薄力粉とベーキングパウダーをゴムべらで混ぜる。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "めん棒であつさ1cmに伸ばす。", "Extend with a pendulum.", "用擺錘延長。" },
        { "好きなぬき型で、生地をかたぬく。", "I will make a mold by die casting.", "我將通過壓鑄來製造模具。" },
        { "170度に熱した油で揚げる。片面がきれいなきつね色になったら裏返してもう片面もあげる。", "Deep fried with oil.", "用油炸。" },
    });

    /// <summary>
    /// Step 0 is the mixing, step 1 the decoration cream and step 2 the oven, with hot water poured
    /// into the tray and 40 minutes at 150 degrees. The cream sentence matches row 2 of
    /// Language_Tyori_1 in all three languages, but each table has its own copy, so an edit to one
    /// does not reach the other. Row 0 covers several actions, from beating egg and sugar to adding
    /// warm milk and vanilla essence, because a row stands for a whole timed step. Giving an action
    /// its own row would move the cream and the oven to the wrong step numbers.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_4 = new(new string[,]
    {
        { "卵と砂糖をよくまぜ、あたたかい牛乳とバニラエッセンスを加えてさらにまぜる。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "飾り付け用の生クリームを泡立る。", "Lay cream froth.", "奠定奶油泡沫。" },
        { "テンパンにお湯を注ぎ、オーブン150度で40分焼く。", "Bake in the oven.", "在烤箱裡烤。" },
    });

    /// <summary>
    /// Mix, pipe, bake, with a mixing row that spans two phases: milk and butter are stirred over
    /// the heat, then flour and egg go in with the heat off. They share a row because row 1 has to
    /// be the piping step. The oven row names a range, 28 to 33 minutes at 220 degrees, which is
    /// only text: editing it alters no timing, and altering a timing elsewhere does not update the
    /// sentence. The English and Chinese strings are written out here and not taken from
    /// Language_Tyori_2, so this book can be reworded without touching that one.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_5 = new(new string[,]
    {
        { "牛乳とバターを中火にかけながらまぜる。火を止めて小麦粉を加えてまぜ、さらに卵をも加える。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "油を引いたテンパンに生地を絞り出す。", "I narrow it with an iris bag.", "我用虹膜袋收窄。" },
        { "オーブンを予熱して、220度で28分～33分で焼く。", "Bake in the oven.", "在烤箱裡烤。" },
    });

    /// <summary>
    /// Row 0 describes the custard filling; the tart dough first appears in row 1, ready to be
    /// rolled. No row covers making or cutting the dough, so rolling leads straight to baking: step
    /// 2 is the oven here, whereas step 2 of Language_Tyori_0 is the cutter and its oven is step 3.
    /// The two tables use the same English and Chinese for mixing, rolling and baking, so a
    /// sentence seen on screen in those languages does not reveal its book or row number. Look it
    /// up by book and step, not by searching for the text.
    /// </summary>
    public static readonly Trilingual_Table Language_Tyori_6 = new(new string[,]
    {
        { "カスタードクリームを作るために、バターをまぜる。そこに砂糖、バニラエッセンスを加え、さらに卵と薄力粉も加えてまぜる。", "Mix the necessary materials in order.", "按順序混合必要的材料。" },
        { "タルト用の生地をめん棒で伸ばす。", "Extend with a pendulum.", "用擺錘延長。" },
        { "予熱したオーブン180度で25分～30分焼く。", "Bake in the oven.", "在烤箱裡烤。" },
    });

    /// <summary>
    /// Lets a caller pick a book's steps by number: the position is the digit ending the table's
    /// name and the row is the step, so position 3, row 3 is "Deep fried with oil.", while position
    /// 4 has no row 3. It must be declared after the seven tables, or it would capture null for
    /// those not yet initialised. AsReadOnly wraps the array, so callers cannot replace an entry.
    /// The order differs from the dish names in Language_Gengo: position 0 holds the cookie steps
    /// and 1 the cake steps, but rows 32 and 33 are Cake and Cookie, so subtracting 32 is no valid
    /// conversion.
    /// </summary>
    public static readonly IReadOnlyList<Trilingual_Table> Language_Tyori = Array.AsReadOnly(new[]
    {
        Language_Tyori_0, Language_Tyori_1, Language_Tyori_2, Language_Tyori_3,
        Language_Tyori_4, Language_Tyori_5, Language_Tyori_6,
    });

    // General interface texts; scene labels pick their row by the number in their name.
    public static readonly Trilingual_Table Language_Gengo = new(new string[,]
    {
        { "", "", "" }, // 0
        { "スタート", "start", "開始" }, // 1
        { "とじる", "close", "堅持" }, // 2
        { "すてる", "Throw away", "丟棄" }, // 3
        { "詳　細", "Details", "詳　細" }, // 4
        { "※動画を最後まで見るとチケットがもらえます※", "※If you watch the video until the end you will receive a ticket※", "※觀看影片到最後即可獲得車票※" }, // 5
        { "チケットが足りません", "I do not have enough tickets", "車票不足" }, // 6
        { "動画を見る", "Watch a video", "觀看影片" }, // 7
        { "チケットを使用すると賞味期限を戻すことが出来ます。チケットを使用しますか？", "If you use a ticket you can return the expiration date. Do you use tickets?", "如果您使用憑單，則可以返回到期日期。 你使用門票嗎？" }, // 8
        { "■", "", "" }, // 9
        { "■", "", "" }, // 10
        { "原価", "cost", "成本" }, // 11
        { "利益", "Profit", "利潤" }, // 12
        { "味", "taste", "味道" }, // 13
        { "季節", "Season", "季節" }, // 14
        { "分類", "Many classification", "分類" }, // 15
        { "色", "color", "顏色" }, // 16
        { "■", "", "" }, // 17
        { "お店ポイント", "Store point", "商店點數" }, // 18
        { "食材平均評価", "Average rating of ingredients\n", "成分的平均評級" }, // 19
        { "調理平均評価", "Cooking average rating", "製作平均評級" }, // 20
        { "注釈", "Annotation", "註釋" }, // 21
        { "食材", "Foodstuff", "食材" }, // 22
        { "調理", "Cook", "製作" }, // 23
        { "すぐに完成", "Completion immediately", "立即完成" }, // 24
        { "完成", "Completion", "完成" }, // 25
        { "調理可能", "Cooking possible", "可以製作" }, // 26
        { "調理中", "Cooking currently being cooked", "製作中" }, // 27
        { "受け取る", "receive", "領取" }, // 28
        { "報酬", "Remuneration", "報酬" }, // 29
        { "ボーナス", "Bonus", "獎金" }, // 30
        { "商品代", "commodity fee\n", "貨物成本" }, // 31
        { "ケーキ", "Cake", "蛋糕" }, // 32
        { "クッキー", "Cookie", "曲奇餅" }, // 33
        { "ドーナツ", "Donut", "油炸圈餅" }, // 34
        { "マカロン", "Macaroon", "馬卡龍" }, // 35
        { "プリン", "Pudding", "布丁" }, // 36
        { "シュークリーム", "Cream puff", "奶油泡芙" }, // 37
        { "タルト", "Tart", "水果餡餅" }, // 38
        { "", "", "" }, // 39
        { "", "", "" }, // 40
        { "原価", "cost", "成本" }, // 41
        { "利益", "Profit", "利潤" }, // 42
        { "料理の価格", "Cooking price", "料理價格" }, // 43
        { "枚", "Sheet", "片" }, // 44
        { "個", "count", "個" }, // 45
        { "制限時間", "Time limit", "時間限制" }, // 46
        { "配達中", "On delivery", "配送中" }, // 47
        { "配達完了", "End of distribution", "配送完成" }, // 48
        { "配達する商品を選んでください", "Please choose the items to deliver", "請選擇要配送的商品" }, // 49
        { "時間切れ", "Expiration", "超時" }, // 50
        { "配達する", "To deliver", "配送" }, // 51
        { "本屋", "A book store", "書店" }, // 52
        { "道具屋", "Cookware store", "廚具店" }, // 53
        { "インテリア", "interior", "室內裝潢" }, // 54
        { "農家", "Farmers", "農家" }, // 55
        { "購入する", "To purchase", "購買" }, // 56
        { "LV：", "LV:", "LV：" }, // 57
        { "どの料理を作りますか？", "Which cooking do you cook?", "要做哪一道料理？" }, // 58
        { "食材を選んでください", "Please select ingredients", "請選擇食材" }, // 59
        { "調理を頼む", "Ask cooking", "問做飯" }, // 60
        { "作り直す", "To rebuild", "重建" }, // 61
        { "レシピを削除", "Delete Recipe", "刪除食譜" }, // 62
        { "調理する", "Cook", "發展" }, // 63
        { "もう一度挑戦", "Challenge again", "再挑戰一次" }, // 64
        { "削除", "Delete", "刪除" }, // 65
        { "次へ", "Next", "下一步" }, // 66
        { "やめる", "Quit", "放棄" }, // 67
        { "時間切れ", "Time's up", "超時" }, // 68
        { "開発", "Develop", "開發" }, // 69
        { "食材数", "Many ingredients", "食材數" }, // 70
        { "利益", "Profit", "利潤" }, // 71
        { "味", "Taste", "味道" }, // 72
        { "季節", "Season", "季節" }, // 73
        { "分類", "Classification", "分類" }, // 74
        { "色", "Color", "顏色" }, // 75
        { "■：", "", "" }, // 76
        { "", "", "" }, // 77
        { "", "", "" }, // 78
        { "", "", "" }, // 79
        { "", "", "" }, // 80
        { "", "", "" }, // 81
        { "失敗", "Fail", "失敗" }, // 82
        { "成功", "Success", "成功" }, // 83
        { "チケットを", "Tickets", "車票" }, // 84
        { "もう一度やり直しますか？", "Would you like to try again?", "你想再試一次嗎？" }, // 85
        { "はい", "Yes", "是的" }, // 86
        { "いいえ", "No", "沒有" }, // 87
        { "所持枚数", "Possession number", "佔有號碼" }, // 88
        { "獲得", "Acquisition", "獲得" }, // 89
        { "必要枚数", "Required number", "所需數量" }, // 90
        { "調理を中止してもとのメニューに戻りますか？", "Cancel cooking and return to the original menu?", "要中止製作並返回原來的選單嗎？" }, // 91
        { "ひっくり返す", "turn over", "翻過來" }, // 92
        { "完成", "Completion", "完成" }, // 93
        { "", "", "" }, // 94
        { "個", "Count", "算" }, // 95
        { "留守の間の売り上げ", "Sales during absence", "離開期間的銷售額" }, // 96
        { "売り上げ", "Sales", "銷售額" }, // 97
        { "お店ポイント", "Store point", "商店點數" }, // 98
        { "お店のレベルが上がりました", "Shops of the level went up", "商店的等級提升了" }, // 99
        { "新しい食材が使えるようになりました", "New ingredients can now be used", "現在可以使用新的食材了" }, // 100
        { "新しいレシピ本が入荷しました", "A new recipe book arrived", "新的食譜書到貨了" }, // 101
        { "賞味期限まであと", "After the expiration date", "到期日期之後" }, // 102
        { "賞味期限切れ", "Expiration date", "到期日期" }, // 103
        { "期限切れ", "Expired", "過期" }, // 104
        { "SALE：　", "SALE：　", "SALE：　" }, // 105
        { "売値を半額にしますか？（一度値引きしたものは戻せません）", "Do you want to sell price half price? (You can not return what you once discounted)", "你想賣價格半價嗎？ （你不能返回你曾經打折的東西）" }, // 106
        { "この料理を捨てますか？（一度捨てるともとには戻せません）", "Do you discard this dish? (Once you throw it away you can not return it)", "你丟棄這道菜嗎？ （一旦你扔掉它，你不能退還）" }, // 107
        { "価格：　", "price:　", "價格：　" }, // 108
        { "値引きする", "To discount", "打折" }, // 109
        { "制限時間まで", "Until time limit", "直到時間限制" }, // 110
        { "配達完了まで", "Until the delivery is completed", "直到交付完成" }, // 111
        { "配達完了", "End of distribution", "配達完了" }, // 112
        { "時間切れ", "Expiration", "超時" }, // 113
        { "【　条件　】", "【Condition】", "【　條件　】" }, // 114
        { "レシピの種類：", "Recipe type:", "配方類型：" }, // 115
        { "飾り付け食材：", "Decorative Foodstuff:", "裝飾食材：" }, // 116
        { "色：", "Color", "顏色：" }, // 117
        { "季節：", "Season:", "季節：" }, // 118
        { "味：", "Taste:", "味道：" }, // 119
        { "食材平均レベル：", "Foodstuff average level:", "食材平均等級：" }, // 120
        { "調理平均レベル：", "Cooking average level:", "製作平均等級：" }, // 121
        { "ぬき型：", "Rack type:", "機架類型：" }, // 122
        { "以上", "that's all", "以上" }, // 123
        { "配達を\n完了させる", "Complete\ndelivery", "完成交付" }, // 124
        { "注文を\n復活させる", "Revive\norders", "恢復訂單" }, // 125
        { "チケットを", "Tickets", "車票" }, // 126
        { "枚使用してすぐに配達を完了させますか？", "Will you complete the delivery immediately after using it?", "使用後您會立即完成交付嗎？" }, // 127
        { "枚使用して期限を復活させますか？", "Would you like to revive the deadline with sheets?", "你想用表來恢復最後期限嗎？" }, // 128
        { "時間切れです。この注文を削除しますか？\n（チケットを使用すると復活させることができます）", "Time is up. Do you want to delete this order?\n(You can revive it by using tickets)", "時間到了。要刪除這個訂單嗎？\n（使用車票可以恢復訂單）" }, // 129
        { "この注文を引き受けますか？", "Do you accept this order?", "你接受這個命令嗎？" }, // 130
        { "前回調理が完了しないまま終了しています。\n続きからはじめますか？", "It is finished without cooking last time being completed.\nWill you start from the continuation?", "上次沒有完成烹飪就完成了。\n你會從延續開始嗎？" }, // 131
        { "食用色素：", "Food coloring:", "食用色素：" }, // 132
        { "チョコ：", "Chocolate:", "巧克力：" }, // 133
        { "種類：", "Type:", "分類：" }, // 134
        { "配達結果", "Delivery result", "配送結果" }, // 135
        { "【　報酬　】", "【Remuneration】", "【　報酬　】" }, // 136
        { "商品代", "commodity fee", "商品收入" }, // 137
        { "お急ぎ注文ボーナス", "Rush orders bonus", "急件訂單獎金" }, // 138
        { "お店ポイント", "Store point", "商店點數" }, // 139
        { "全条件達成ボーナス", "All conditions achievement bonus", "全部條件達成獎金" }, // 140
        { "配達した商品", "Delivered goods", "已配送的商品" }, // 141
        { "未購入", "Not purchased yet", "尚未購買" }, // 142
        { "詳細を見る", "view the details", "查看詳細" }, // 143
        { "レベルを上げる", "Raise the level\n", "提高水平" }, // 144
        { "最大レベルです", "It is the maximum level", "這是最高水平" }, // 145
        { "すべて", "all", "全部" }, // 146
        { "レベルアップ可能", "Level up available", "可以升級" }, // 147
        { "最大レベル", "Max level", "最高等級" }, // 148
        { "未所持", "I do not have it", "未持有" }, // 149
        { "お金が足りません", "I am short of money", "我缺錢" }, // 150
        { "で購入しますか？", "Would you like to buy it?", "你想買嗎？" }, // 151
        { "どのレシピを購入しますか？", "Which recipe would you like to purchase?", "你想購買哪種食譜？" }, // 152
        { "購入済み", "Purchased", "購買" }, // 153
        { "販売しているレシピ本はありません。", "There is no recipe book selling.", "沒有食譜書的銷售。" }, // 154
        { "すべて", "all", "全部" }, // 155
        { "レベルアップ可能", "Level up available", "可以升級" }, // 156
        { "最大レベル", "Max level", "最高等級" }, // 157
        { "賞味期限", "Expiration date", "到期日期" }, // 158
        { "残り　", "remaining", "其餘的" }, // 159
        { "お店の棚の空がありません。", "There is no sky in the shop 's shelf.", "商店的貨架上沒有天空。" }, // 160
        { "チケット", "Ticket", "車票" }, // 161
        { "枚でおにぎりを", "Using onigiri immediately after rice ball", "張可立即恢復" }, // 162
        { "おにぎりを使用しました。", "I used rice balls.", "使用了飯糰。" }, // 163
        { "お店のショーケースが増えました", "Showcase of stores increased", "商店的展示櫃增加了" }, // 164
        { "新しい調理器具が使えるようになりました", "New cooking utensils can now be used", "現在可以使用新的廚具了" }, // 165
        { "基本食材", "Basic ingredients", "基本食材" }, // 166
        { "生クリーム", "Fresh cream\n", "鮮奶油" }, // 167
        { "チョコクリーム", "Chocolate cream", "巧克力奶油" }, // 168
        { "飾り付け食材", "Decorated food", "裝飾食材" }, // 169
        { "混ぜる食材", "Mixed ingredients", "混合的食材" }, // 170
        { "調理器具", "kitchenware", "廚具" }, // 171
        { "飾り付けに使う食材を選んでください", "Choose food for decorating", "請選擇用於裝飾的食材" }, // 172
        { "クリームに食材を入れることもできます", "You can also put ingredients in cream", "也可以在奶油中加入食材" }, // 173
        { "使うぬき型を選んでください", "Please choose a die to use", "請選擇要使用的模具" }, // 174
        { "型の種類", "Temple type", "模具類型" }, // 175
        { "クリームに使う食材を選んでください", "Please choose the ingredients to use for cream", "請選擇用於奶油的食材" }, // 176
        { "マカロンに使う食用色素を選んでください", "Choose the edible pigment to use for Macaron", "請選擇用於馬卡龍的食用色素" }, // 177
        { "選択してください", "Please select", "請選擇" }, // 178
        { "チョコのトッピングを選べます", "You can choose the chocolate topping", "可以選擇巧克力配料" }, // 179
        { "お店", "Shop", "商店" }, // 180
        { "キッチン", "Kitchen", "廚房" }, // 181
        { "マップ", "Map", "地圖" }, // 182
        { "その他", "Other", "其他" }, // 183
        { "チケット獲得", "Ticket acquisition", "獲得車票" }, // 184
        { "体力", "Physical fitness", "體力" }, // 185
        { "出来あがりの個数", "Number made", "成品數量" }, // 186
        { "お店に並べるとき", "When arranging in stores", "擺在商店時" }, // 187
        { "依頼のとき", "In case of request", "訂單時" }, // 188
        { "飾り付け食材を1つ以上選択してください。", "Please select one or more decorative ingredients.", "請選擇一種或多種裝飾材料。" }, // 189
        { "チョコクリーム用のチョコを１つ選択してください。", "Please choose one chocolate for chocolate cream.", "請選擇一種巧克力奶油。" }, // 190
        { "やり直し", "Redoing", "重做" }, // 191
        { "飾り付け食材を1つ以上使用してください。", "Please use at least one decorative ingredient.", "請至少使用一種裝飾材料。" }, // 192
        { "調理するにはおにぎりが", "Rice balls to cook", "製作需要" }, // 193
        { "依頼を受けるにはおにぎりが", "To receive a request rice balls", "接受訂單需要" }, // 194
        { "必要です。", "Is required.", "飯糰。" }, // 195
        { "個すぐに回復しますか？", "Want to win one?", "個飯糰，要使用嗎？" }, // 196
        { "これ以上おけません", "I can not do more than this", "我不能做的比這更多" }, // 197
        { "制作", "Production", "製作" }, // 198
        { "素材", "Material", "素材" }, // 199
        { "効果音：", "Sound effect:", "音效：" }, // 200
        { "BGM：", "Music:", "音樂：" }, // 201
        { "言語設定", "Language settings", "語言設定" }, // 202
        { "サウンド", "Sound", "聲音" }, // 203
        { "プライバシーポリシー", "Privacy Policy", "隱私權政策" }, // 204
        { "レビュー", "Review", "評論" }, // 205
        { "詳　細", "Details", "詳　細" }, // 206
        { "", "", "" }, // 207
        { "完成", "Completion", "完成" }, // 208
        { "移動", "Move", "運動" }, // 209
        { "回転", "Rotation", "迴轉" }, // 210
        { "平均評価", "Average rating", "平均評級" }, // 211
        { "調理評価", "Cooking evaluation", "製作評價" }, // 212
        { "変更", "Change", "變更" }, // 213
        { "自動", "Automatic", "自動" }, // 214
        { "ななめ", "A lick", "舔" }, // 215
        { "うえ", "Above", "種植的" }, // 216
        { "拡大", "Expansion", "放大" }, // 217
        { "縮小", "Shrinking", "減少" }, // 218
        { "ストップ", "Stop", "停止" }, // 219
        { "たぬき", "Raccoon", "狸貓" }, // 220
        { "依頼メモ", "Request memo", "訂單備忘錄" }, // 221
        { "【　調理工程　】", "【Cooking process】", "【　製作過程　】" }, // 222
        { "また今度", "next time", "下次再說" }, // 223
        { "レビューする", "Review\n", "審查" }, // 224
        { "今後の励みになるので\n是非レビューをお願いします！", "Please be sure to review it as \nit will encourage your future", "請務必審查它，\n因為它會鼓勵你的未來" }, // 225
        { "☆5", "☆5", "☆5" }, // 226
        { "遊んでいただき有難うございます！\n楽しんでいただけてますか？", "Thank you for playing! \nHave you enjoyed it?", "謝謝你玩！你喜歡它嗎？" }, // 227
        { "スクリーンショットを撮影中です", "I am shooting screenshots", "正在拍攝螢幕截圖" }, // 228
        { "", "I am translating using translation website.", "我正在翻譯使用翻譯網站." }, // 229
        { "ひっくり返す", "turn over", "翻過來" }, // 230
        { "完　成", "Completion", "完全形成" }, // 231
        { "調理を中止してもとのメニューに戻りますか？", "Cancel development and return to the original menu?", "取消開發並返回到原始菜單？" }, // 232
        { "チケットを", "Tickets", "車票" }, // 233
        { "使用してやり直しますか？", "Would you like to try again?", "你想再試一次嗎？" }, // 234
        { "動画広告の再生できませんでした。\nしばらくたってから再度お試しください。", "Video ads could not be played.", "視頻廣告無法播放。" }, // 235
        { "獲得しました。", " acquired.", "已獲得。" }, // 236
        { "OK", "OK", "確定" }, // 237
        { "", "英語", "中国語" }, // 238
        { "", "英語", "中国語" }, // 239
        { "", "英語", "中国語" }, // 240
        { "", "英語", "中国語" }, // 241
        { "", "英語", "中国語" }, // 242
    });
}
