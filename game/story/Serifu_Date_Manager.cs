// The dialogue texts and scripts. Each text entry is { Japanese, English, traditional Chinese }.
namespace Brindlewick.Game;

/// <summary>
/// Every text the dialogue scenes show and every dialogue script, as static data. The scripts hold only
/// numbers; the language is applied when a text is fetched, so a language change shows at the next fetch.
/// </summary>
public static class Serifu_Date_Manager
{
    /// <summary>
    /// The end of the text Pick returns for a number that has no entry. It is Japanese in every
    /// language: Char_Name(11) gives "null?11" followed by this tail, so the number that was asked
    /// for can be read off the result.
    /// </summary>
    private const string Fallback_Tail = "数字が追加されてない";

    // ---- speaker names ----
    public static readonly string[] Name0 = { "たま", "Tama", "Tama" };
    // The player's plate stays empty in English and Chinese.
    public static readonly string[] Name1 = { "あなた", "", "" };
    /// <summary>
    /// Empty in all three languages, so Char_Name(2) returns an empty string and not the fallback
    /// text: Pick tests only the number, not whether the entry has any text.
    /// </summary>
    public static readonly string[] Name2 = { "", "", "" };
    /// <summary>
    /// The scripts below name only speakers 0 and 1. Entries 3 to 10 still keep their places in
    /// Names, so Char_Name(3) in English gives "Name3" and not the fallback text.
    /// </summary>
    public static readonly string[] Name3 = { "なまえ3", "Name3", "名前3" };
    public static readonly string[] Name4 = { "なまえ4", "Name4", "名前4" };
    public static readonly string[] Name5 = { "なまえ5", "Name5", "名前5" };
    public static readonly string[] Name6 = { "なまえ6", "Name6", "名前6" };
    public static readonly string[] Name7 = { "なまえ7", "Name7", "名前7" };
    public static readonly string[] Name8 = { "なまえ8", "Name8", "名前8" };
    public static readonly string[] Name9 = { "なまえ9", "Name9", "名前9" };
    public static readonly string[] Name10 = { "なまえ10", "Name10", "名前10" };

    // ---- dialogue lines: each is one page of the speech bubble ----
    // Tutorials and the first failure.
    public static readonly string[] Serifu0 = { "たいへん！お店のお菓子が、ぜんぶ売り切れちゃった！", "Oh no! Every sweet in the shop has sold out!", "糟糕！店裡的甜點全都賣光了！" };
    /// <summary>
    /// Second page of script 0. The page order comes from the numbers passed to Lines in the
    /// script, not from the order of declaration here, so a line can join another script without
    /// being renamed.
    /// </summary>
    public static readonly string[] Serifu1 = { "下のメニューの「キッチン」をタップして、お菓子を作りに行こう！", "Tap \"Kitchen\" on the menu below and let's go make some more!", "點一下下方選單的「廚房」，去做甜點吧！" };
    public static readonly string[] Serifu2 = { "ここがキッチンだよ。お菓子はここで作るんだ。", "This is the kitchen. It's where we make our sweets.", "這裡是廚房，甜點都是在這裡做的喔。" };
    public static readonly string[] Serifu3 = { "さっそく「調理」を押して、お菓子を作ってみよう！", "Let's get started. Tap \"Cook\" to make something!", "馬上按下「製作」，來做甜點吧！" };
    /// <summary>
    /// Pages 4 to 6 tell the player what to tap in the order it is needed: book, cutter, start.
    /// Script 2 has to keep that order, or it would say to start before anything is chosen. The
    /// text also speaks of a single recipe book, so it suits only a player who owns no other.
    /// </summary>
    public static readonly string[] Serifu4 = { "まずはレシピ本を選ぼう。いまはクッキーの本だけだね。", "First, pick a recipe book. For now there's only the Cookie book.", "首先選一本食譜書。現在只有曲奇餅的食譜書喔。" };
    public static readonly string[] Serifu5 = { "次に「型の種類」から、クッキーのぬき型を選んでね。", "Next, tap \"Temple type\" and pick a cutter shape.", "接著點「模具類型」，選一個模具吧。" };
    public static readonly string[] Serifu6 = { "準備ができたら「調理する」で、いよいよ調理スタート！", "Then tap \"Cook\" on the recipe page to start cooking!", "準備好了，就按「發展」開始製作吧！" };
    public static readonly string[] Serifu7 = { "調理はミニゲームになっているよ。がんばってね！", "Each cooking step is a mini-game. Do your best!", "每個製作步驟都是小遊戲，加油喔！" };
    /// <summary>
    /// Pages 8 to 16 form one script, number 3, and build on each other: display, sale, what money
    /// buys, what store points do. Page 11 introduces both money and points, so 12 and 13 make
    /// little sense without it.
    /// </summary>
    public static readonly string[] Serifu8 = { "お菓子ができたね！できたお菓子は、お店のショーケースに並ぶよ。", "Your sweets are done! Finished sweets go into the shop's showcases.", "甜點做好了！做好的甜點會擺進商店的展示櫃。" };
    public static readonly string[] Serifu9 = { "並べたお菓子は、レジのハムスターが売ってくれるんだ。", "The hamster at the register sells whatever is on display.", "擺出來的甜點，收銀台的倉鼠會幫忙賣喔。" };
    public static readonly string[] Serifu10 = { "売れるのはゆっくりだけど、ゲームを閉じている間も少しずつ売れるよ。", "Sales are slow, but a few sweets sell even while the game is closed.", "雖然賣得慢，但關掉遊戲的時候也會慢慢賣出喔。" };
    public static readonly string[] Serifu11 = { "お菓子が売れると、お金とお店ポイントが入るよ。", "Every sale brings in money and store points.", "甜點賣出去，就能得到金錢和商店點數。" };
    public static readonly string[] Serifu12 = { "お金は、レシピ本を買ったり、食材や調理器具のレベルを上げたりするのに使えるよ。", "Money buys recipe books and raises the levels of your ingredients and kitchenware.", "金錢可以用來買食譜書，也能提升食材和廚具的等級。" };
    public static readonly string[] Serifu13 = { "お店ポイントがたまると、お店のレベルが上がるんだ。", "Collect enough store points and the shop levels up.", "商店點數累積夠了，商店的等級就會提升。" };
    public static readonly string[] Serifu14 = { "レベルが上がると、新しいレシピ本や食材が手に入るよ。", "Each new level brings new recipe books and ingredients.", "等級提升後，就會有新的食譜書和食材喔。" };
    public static readonly string[] Serifu15 = { "ショーケースの数も、レベルに合わせて増えていくよ。", "You'll get more showcases as the shop grows, too.", "展示櫃的數量也會隨著等級增加。" };
    public static readonly string[] Serifu16 = { "基本の説明はここまで！おいしいお菓子で、お店をもりあげてね。", "That's the basics! Now fill the shop with tasty sweets.", "基本說明就到這裡！用美味的甜點讓商店熱鬧起來吧。" };
    /// <summary>
    /// Pages 17 and 18 are a script of their own, number 4, which ends by asking for a tap on the
    /// showcase. The explanation waits in script 5 (pages 19 to 23), so it can be started
    /// separately, once the details are open.
    /// </summary>
    public static readonly string[] Serifu17 = { "あっ、賞味期限が切れたお菓子があるよ！", "Uh-oh, some sweets are past their expiration date!", "啊，有甜點過期了！" };
    public static readonly string[] Serifu18 = { "ショーケースをタップして、くわしく見てみよう。", "Tap the showcase to see the details.", "點一下展示櫃，看看詳細內容吧。" };
    public static readonly string[] Serifu19 = { "賞味期限が切れたお菓子は、もう売ることができないんだ。", "Once sweets expire, they can't be sold anymore.", "過期的甜點，就不能再賣了。" };
    public static readonly string[] Serifu20 = { "季節マークがいまの季節と合うとよく売れて、ちがうと売れにくくなるよ。", "Sweets in season sell faster; out-of-season ones sell slower.", "季節標誌和現在的季節相同就賣得好，不同就比較難賣。" };
    /// <summary>
    /// The discount is written out as half price in each language; no value is inserted when the
    /// text is fetched. A different rate would need all three texts edited by hand.
    /// </summary>
    public static readonly string[] Serifu21 = { "「値引きする」で半額にすると、早く売れるよ。", "Tap \"To discount\" to halve the price, and the sweets sell faster.", "按「打折」改成半價，就能賣得比較快。" };
    public static readonly string[] Serifu22 = { "チケットを使えば、賞味期限を元に戻せるよ。", "A ticket resets a sweet's expiration date.", "使用車票，就能讓過期的甜點恢復新鮮喔。" };
    /// <summary>
    /// Only words: fetching this line gives no tickets. The count 3 is typed into each of the three
    /// texts, so it has to be kept equal to what the player is really given when script 5 plays.
    /// </summary>
    public static readonly string[] Serifu23 = { "チケットを3枚プレゼント！さっそく使ってみてね。", "Here are 3 tickets, on the house. Try them out now!", "送你3張車票！馬上試試看吧。" };
    /// <summary>
    /// Pages 24 and 25 (script 6) send the player to the map, and page 26 (script 7) explains the
    /// shops there. Keeping them in separate scripts leaves room for the trip into town between the
    /// two.
    /// </summary>
    public static readonly string[] Serifu24 = { "町のお店に、新しい商品が入荷したみたい！", "Looks like the shops in town have new stock!", "鎮上的商店好像有新貨到了！" };
    public static readonly string[] Serifu25 = { "下のメニューの「マップ」から、町へ出かけてみよう。", "Tap \"Map\" on the menu below to head into town.", "點一下下方選單的「地圖」，到鎮上逛逛吧。" };
    public static readonly string[] Serifu26 = { "町のお店では、レシピ本を買ったり、食材や調理器具のレベルを上げたりできるよ。", "In town you can buy recipe books and raise the levels of your ingredients and kitchenware.", "在鎮上的商店，可以買食譜書，也可以提升食材和廚具的等級。" };
    /// <summary>
    /// The order tutorial runs over four scripts: 27 and 28 announce an order, 29 to 31 explain
    /// accepting it, 32 and 33 the delivery, 34 and 35 the reward. Each speaks of a different
    /// moment, so joining them would describe a delivery before an order was accepted.
    /// </summary>
    public static readonly string[] Serifu27 = { "お客さんから注文が届いたよ！", "A customer has sent us an order!", "客人送來訂單了！" };
    public static readonly string[] Serifu28 = { "「依頼メモ」を開いて、さっそく注文を確認しよう。", "Open the \"Request memo\" and take a look.", "打開「訂單備忘錄」，馬上來看看吧。" };
    public static readonly string[] Serifu29 = { "カードに注文の条件が書いてあるよ。タップすると、引き受けるか聞かれるんだ。", "Each card shows the order's conditions. Tap one and you'll be asked whether to accept it.", "卡片上寫著訂單的條件，點一下就會問你要不要接下訂單。" };
    public static readonly string[] Serifu30 = { "引き受けたら、条件に合わせてお菓子を作ってね。", "Once you accept, make a sweet that meets the conditions.", "接下訂單後，就照著條件做甜點吧。" };
    public static readonly string[] Serifu31 = { "注文には制限時間があるから、気をつけてね！", "Orders have a time limit, so keep an eye on the clock!", "訂單有時間限制，要注意喔！" };
    public static readonly string[] Serifu32 = { "できたお菓子は、犬の配達屋さんが届けてくれるよ。", "Our dog courier delivers the finished sweet.", "做好的甜點，會由狗狗快遞員送過去。" };
    public static readonly string[] Serifu33 = { "配達には少し時間がかかるから、のんびり待っていてね。", "Delivery takes a while, so sit back and wait.", "配送需要一點時間，耐心等一下吧。" };
    public static readonly string[] Serifu34 = { "配達が完了して、報酬が届いているよ！", "The delivery is done, and your reward is waiting!", "配送完成了！報酬正等著你領取喔。" };
    public static readonly string[] Serifu35 = { "報酬は「依頼メモ」から、いつでも受け取れるよ。", "You can collect it from the \"Request memo\" at any time.", "報酬隨時都能在「訂單備忘錄」領取喔。" };
    /// <summary>
    /// Pages 36 to 40 explain three kinds of purchase in three scripts: kitchenware (12),
    /// ingredients (13) and recipe books (14). Each script stands alone and refers to nothing said
    /// in the other two, so they can be shown in any order.
    /// </summary>
    public static readonly string[] Serifu36 = { "調理器具のレベルを上げると、調理レベルも上がるよ。", "Higher-level kitchenware raises your cooking level.", "提升廚具的等級，製作等級也會跟著提升。" };
    public static readonly string[] Serifu37 = { "上手に調理できるほど、お店ポイントがたくさんもらえるんだ。", "The better you cook, the more store points you earn.", "做得越好，就能得到越多商店點數。" };
    public static readonly string[] Serifu38 = { "食材のレベルを上げると、もらえるお店ポイントが増えるよ。", "Higher-level ingredients earn more store points.", "提升食材的等級，能得到的商店點數就會增加。" };
    public static readonly string[] Serifu39 = { "それに、お菓子の売値も高くなるんだ。", "They raise the selling price of your sweets, too.", "而且甜點的售價也會變高喔。" };
    public static readonly string[] Serifu40 = { "レシピ本を買うと、作れるお菓子の種類が増えるよ。", "Each recipe book you buy adds a new kind of sweet.", "買了食譜書，能做的甜點種類就會增加。" };
    public static readonly string[] Serifu41 = { "あれっ、ショーケースに空きがないみたい。", "Hmm, there's no free showcase left.", "咦，展示櫃好像沒有空位了。" };
    public static readonly string[] Serifu42 = { "お店のレベルが上がると、ショーケースが増えるよ。", "You'll get more showcases as the shop levels up.", "商店的等級提升後，展示櫃就會增加喔。" };
    public static readonly string[] Serifu43 = { "調理をするには、おにぎりが必要なんだ。", "Cooking uses up rice balls.", "製作甜點需要飯糰喔。" };
    /// <summary>
    /// Like the ticket gift in Serifu23, this only says that the rice balls are full again; nothing
    /// in this class changes their number. Script 16 is therefore true only when the refill is made
    /// along with it.
    /// </summary>
    public static readonly string[] Serifu44 = { "今回はサービス！おにぎりを満タンにしておくね。", "This time it's on me: your rice balls are full again!", "這次免費招待！幫你把飯糰補滿囉。" };
    public static readonly string[] Serifu45 = { "あらら、失敗しちゃったね。", "Oops, that one didn't work out.", "哎呀，失敗了呢。" };
    public static readonly string[] Serifu46 = { "やり直すには、ふつうはチケットが必要なんだ。", "Trying again normally costs tickets.", "重新挑戰通常需要車票。" };
    /// <summary>
    /// States a condition, that retries are free until the first sweet is finished, which fits only
    /// the first failure. Page 46 before it gives the normal rule, and "But" here leans on it, so
    /// the two must stay together and in this order.
    /// </summary>
    public static readonly string[] Serifu47 = { "でも、はじめてのお菓子が完成するまでは、無料でやり直せるよ。", "But until your first sweet is finished, retries are free.", "不過在第一個甜點完成之前，都可以免費重來喔。" };
    public static readonly string[] Serifu48 = { "もう一度、がんばってみよう！", "Let's give it another go!", "再試一次吧！" };
    // Unused.
    public static readonly string[] Serifu49 = { "", "", "" };
    /// <summary>
    /// An empty entry is still a valid one: Char_Serifu(50) returns an empty string, not the
    /// fallback text. To use the number, fill in the three texts and name 50 in a script; Serifus
    /// already lists it.
    /// </summary>
    public static readonly string[] Serifu50 = { "", "", "" };
    public static readonly string[] Serifu51 = { "", "", "" };
    public static readonly string[] Serifu52 = { "", "", "" };
    public static readonly string[] Serifu53 = { "", "", "" };
    public static readonly string[] Serifu54 = { "", "", "" };
    public static readonly string[] Serifu55 = { "", "", "" };
    public static readonly string[] Serifu56 = { "", "", "" };
    public static readonly string[] Serifu57 = { "", "", "" };
    public static readonly string[] Serifu58 = { "", "", "" };
    public static readonly string[] Serifu59 = { "", "", "" };
    public static readonly string[] Serifu60 = { "", "", "" };
    public static readonly string[] Serifu61 = { "", "", "" };
    public static readonly string[] Serifu62 = { "", "", "" };
    public static readonly string[] Serifu63 = { "", "", "" };
    public static readonly string[] Serifu64 = { "", "", "" };
    public static readonly string[] Serifu65 = { "", "", "" };
    public static readonly string[] Serifu66 = { "", "", "" };
    public static readonly string[] Serifu67 = { "", "", "" };
    public static readonly string[] Serifu68 = { "", "", "" };
    public static readonly string[] Serifu69 = { "", "", "" };
    public static readonly string[] Serifu70 = { "", "", "" };
    public static readonly string[] Serifu71 = { "", "", "" };
    public static readonly string[] Serifu72 = { "", "", "" };
    public static readonly string[] Serifu73 = { "", "", "" };
    public static readonly string[] Serifu74 = { "", "", "" };
    public static readonly string[] Serifu75 = { "", "", "" };
    public static readonly string[] Serifu76 = { "", "", "" };
    public static readonly string[] Serifu77 = { "", "", "" };
    public static readonly string[] Serifu78 = { "", "", "" };
    public static readonly string[] Serifu79 = { "", "", "" };
    // The opening: 80..86 the player's thoughts, 87..91 the cat.
    public static readonly string[] Serifu80 = { "働いていたケーキ屋さんが、閉店してしまった……。", "The pastry shop I worked at has closed its doors...", "我之前工作的蛋糕店倒閉了……" };
    /// <summary>
    /// Ends the first opening part, script 18, which plays over picture 0. The speaker is number 1,
    /// whose plate has text only in Japanese, so in the other languages these thoughts appear under
    /// an empty name.
    /// </summary>
    public static readonly string[] Serifu81 = { "何年かぶりに故郷の町へ帰ってきたけれど、これからどうしよう……。", "I'm back in my hometown after all these years. What do I do now...?", "隔了好幾年回到家鄉，接下來該怎麼辦呢……" };
    /// <summary>
    /// Starts the second opening part, script 19. Opning_Mangaer sets this script at the same
    /// moment as it starts the blackout, so the page can be up before picture 1 has replaced
    /// picture 0.
    /// </summary>
    public static readonly string[] Serifu82 = { "……あれ？このお店の前に、貼り紙がある。", "...Hm? There's a notice on this shop's door.", "……咦？這家店門口貼著一張告示。" };
    public static readonly string[] Serifu83 = { "「パティシエ募集中！」……？", "\"Pastry chef wanted!\"...?", "「誠徵甜點師傅！」……？" };
    public static readonly string[] Serifu84 = { "このお菓子屋さん、パティシエを探しているんだ。", "This sweet shop is looking for a pastry chef.", "這家甜點店正在找甜點師傅呢。" };
    public static readonly string[] Serifu85 = { "お菓子作りなら、わたしにもできる！", "Making sweets is the one thing I know I can do!", "做甜點的話，我也做得到！" };
    public static readonly string[] Serifu86 = { "よし、応募してみよう！", "Right. I'm going to apply!", "好，去應徵看看吧！" };
    /// <summary>
    /// From here the speaker changes from the player to the cat. A script has one Char for all its
    /// pages, so the change needs a new script, number 20, and could not be made in the middle of
    /// script 19.
    /// </summary>
    public static readonly string[] Serifu87 = { "いらっしゃい！貼り紙を見て来てくれたの？", "Welcome! Are you here about the notice?", "歡迎光臨！你是看到告示來的嗎？" };
    /// <summary>
    /// The cat's name is typed into the sentence as well as held in Name0. Renaming the cat means
    /// changing both, in every language; the Chinese text uses the Latin spelling, as Name0 does.
    /// </summary>
    public static readonly string[] Serifu88 = { "ぼくはたま。このお菓子屋さんの看板猫だよ。", "I'm Tama, this sweet shop's resident cat.", "我是Tama，這家甜點店的招牌貓。" };
    public static readonly string[] Serifu89 = { "ちょうどパティシエを探していたんだ。来てくれてうれしいよ！", "We've been looking for a pastry chef. I'm so glad you came!", "我們正好在找甜點師傅，你來了真是太好了！" };
    public static readonly string[] Serifu90 = { "さっそくだけど、今日からここで働いてもらうね。", "I know it's sudden, but you start today!", "雖然有點突然，不過今天就請你開始工作囉。" };
    public static readonly string[] Serifu91 = { "お店を案内するよ。ついてきて！", "Let me show you around the shop. Follow me!", "我來帶你看看店裡，跟我來吧！" };
    // Unused.
    public static readonly string[] Serifu92 = { "", "", "" };
    /// <summary>
    /// These empty entries hold places 92 to 99 so that Serifu100 sits at index 100 of Serifus.
    /// Removing one from the table would shift every later line, and the order hints would show
    /// their neighbours' texts.
    /// </summary>
    public static readonly string[] Serifu93 = { "", "", "" };
    public static readonly string[] Serifu94 = { "", "", "" };
    public static readonly string[] Serifu95 = { "", "", "" };
    public static readonly string[] Serifu96 = { "", "", "" };
    public static readonly string[] Serifu97 = { "", "", "" };
    public static readonly string[] Serifu98 = { "", "", "" };
    public static readonly string[] Serifu99 = { "", "", "" };
    // Unmet order conditions.
    public static readonly string[] Serifu100 = { "お客さんが注文したレシピ本で作ってね。", "Use the recipe book the customer asked for.", "請用客人指定的食譜書來做喔。" };
    public static readonly string[] Serifu101 = { "お客さんが注文した食材で飾り付けしてね。", "Decorate with the ingredients the customer asked for.", "請用客人指定的食材來裝飾喔。" };
    public static readonly string[] Serifu102 = { "お菓子に、注文された色が入っていないとダメなんだ。", "The sweet has to include the color the customer asked for.", "甜點裡一定要有客人指定的顏色才行。" };
    /// <summary>
    /// Pages 103 and 104 belong together in script 53: the rule, then its exceptions. By these
    /// texts, two spring decorations make a spring sweet, while one spring and one autumn
    /// decoration give "All seasons", as does no decoration.
    /// </summary>
    public static readonly string[] Serifu103 = { "お菓子の季節は、飾り付け食材みんなに共通する季節になるよ。", "A sweet's season is the season all its decorative ingredients share.", "甜點的季節，是所有裝飾食材共同的季節。" };
    public static readonly string[] Serifu104 = { "季節がバラバラのときや、飾り付けがないときは「いつでも」になるよ。", "Mixed seasons, or no decoration at all, give \"All seasons\".", "季節不一致或沒有裝飾的話，就會變成「整個賽季」。" };
    /// <summary>
    /// Pages 105 and 106 follow the season pair's pattern for taste, with one addition: cream is
    /// left out. By these texts, two sweet decorations with cream still make a sweet taste, and a
    /// sweet with cream alone counts as undecorated.
    /// </summary>
    public static readonly string[] Serifu105 = { "お菓子の味は、飾り付け食材みんなに共通する味になるよ。", "A sweet's taste is the taste all its decorative ingredients share.", "甜點的味道，是所有裝飾食材共同的味道。" };
    public static readonly string[] Serifu106 = { "味がバラバラか、飾り付けがないときは「特になし」。クリームは数えないよ。", "Mixed tastes, or no decoration, give \"Absent\". Cream doesn't count.", "味道不一致或沒有裝飾的話，就會變成「沒有」。奶油不算在內喔。" };
    /// <summary>
    /// The condition is on the average, not on each ingredient: by this text, levels 2 and 4
    /// average 3 and reach an order for level 3. Page 108 then says where to raise the levels.
    /// </summary>
    public static readonly string[] Serifu107 = { "使った食材の平均レベルが、注文のレベルに届くようにしてね。", "The average level of your ingredients has to reach the order's level.", "使用食材的平均等級，必須達到訂單的要求。" };
    public static readonly string[] Serifu108 = { "食材のレベルは、マップの「農家」で上げられるよ。", "You can raise ingredient levels at the \"Farmers\" store on the map.", "食材的等級，可以在地圖上的「農家」提升喔。" };
    /// <summary>
    /// Page 109 names two sources of the cooking level, kitchenware and skill. Pages 110 and 111
    /// then take them in turn, skill first, so script 56 needs all three pages to be a full answer.
    /// </summary>
    public static readonly string[] Serifu109 = { "調理の平均レベルは、調理器具のレベルと、きみの腕前で決まるよ。", "Your average cooking level comes from your kitchenware's levels and your skill.", "製作的平均等級，取決於廚具的等級和你的手藝。" };
    public static readonly string[] Serifu110 = { "ミニゲームで上手に調理できると、レベルが高くなるんだ。", "Do well in each cooking step and the level goes up.", "每個製作步驟都做得好，等級就會提高。" };
    public static readonly string[] Serifu111 = { "調理器具のレベルは、マップの「道具屋」で上げられるよ。", "You can raise kitchenware levels at the \"Cookware store\" on the map.", "廚具的等級，可以在地圖上的「廚具店」提升喔。" };
    public static readonly string[] Serifu112 = { "注文されたぬき型で作ってね。", "Use the cutter shape the customer asked for.", "請用客人指定的模具來做喔。" };
    public static readonly string[] Serifu113 = { "マカロンには、注文された食用色素を使ってね。", "Give the macarons the food coloring the customer asked for.", "馬卡龍請使用客人指定的食用色素喔。" };
    /// <summary>
    /// Covers macarons and donuts in one text, while the coloring hint before it speaks of macarons
    /// alone. That is why chocolate and coloring have separate scripts, 59 and 58.
    /// </summary>
    public static readonly string[] Serifu114 = { "マカロンやドーナツには、注文されたチョコを使ってね。", "Use the chocolate the customer asked for on macarons and donuts.", "馬卡龍和油炸圈餅請使用客人指定的巧克力喔。" };
    /// <summary>
    /// The third rule of the "shared by all decorations" kind, after season and taste. Here the
    /// result for mixed or missing decorations is "Other", given on page 116.
    /// </summary>
    public static readonly string[] Serifu115 = { "注文の「種類」は、飾り付け食材みんなに共通する分類のことだよ。", "\"Type\" means the classification all of a sweet's decorative ingredients share.", "訂單的「分類」，就是所有裝飾食材共同的類別。" };
    public static readonly string[] Serifu116 = { "分類がバラバラのときや、飾り付けがないときは「その他」になるよ。", "Mixed classifications, or no decoration, give \"Other\".", "分類不一致或沒有裝飾的話，就會變成「否則」。" };
    // Unused.
    public static readonly string[] Serifu117 = { "", "", "" };
    /// <summary>
    /// Entries 117 to 123 are empty but counted: Serifu_Count is 124, not the number of lines with
    /// text. A check that walks 0 to Serifu_Count - 1 meets empty strings here and has to allow for
    /// them.
    /// </summary>
    public static readonly string[] Serifu118 = { "", "", "" };
    public static readonly string[] Serifu119 = { "", "", "" };
    public static readonly string[] Serifu120 = { "", "", "" };
    public static readonly string[] Serifu121 = { "", "", "" };
    public static readonly string[] Serifu122 = { "", "", "" };
    public static readonly string[] Serifu123 = { "", "", "" };

    // ---- question texts and answer captions (no script asks a question) ----
    public static readonly string[] Question0 = { "しつもん0", "Question0", "質問0" };
    /// <summary>
    /// The digit in each question text equals its index in Questions, so a wrongly placed table
    /// entry would show: Char_Question(1) in English must give "Question1".
    /// </summary>
    public static readonly string[] Question1 = { "しつもん1", "Question1", "質問1" };
    public static readonly string[] Question2 = { "しつもん2", "Question2", "質問2" };
    public static readonly string[] Question3 = { "しつもん3", "Question3", "質問3" };
    public static readonly string[] Question4 = { "しつもん4", "Question4", "質問4" };
    public static readonly string[] Question5 = { "しつもん5", "Question5", "質問5" };
    public static readonly string[] Question6 = { "しつもん6", "Question6", "質問6" };
    public static readonly string[] Question7 = { "しつもん7", "Question7", "質問7" };
    public static readonly string[] Question8 = { "しつもん8", "Question8", "質問8" };
    public static readonly string[] Question9 = { "しつもん9", "Question9", "質問9" };
    public static readonly string[] Question10 = { "しつもん10", "Question10", "質問10" };
    public static readonly string[] Question11 = { "しつもん11", "Question11", "質問11" };
    public static readonly string[] Question12 = { "しつもん12", "Question12", "質問12" };
    public static readonly string[] Question13 = { "しつもん13", "Question13", "質問13" };
    public static readonly string[] Question14 = { "しつもん14", "Question14", "質問14" };
    public static readonly string[] Question15 = { "しつもん15", "Question15", "質問15" };
    /// <summary>
    /// Captions follow the same numbering as the questions, 0 to 15, but form a separate table:
    /// Char_Btn(0) and Char_Question(0) share a number and nothing else.
    /// </summary>
    public static readonly string[] Btn0 = { "ぼたん0", "BTN0", "牡丹0" };
    public static readonly string[] Btn1 = { "ぼたん1", "BTN1", "牡丹1" };
    public static readonly string[] Btn2 = { "ぼたん2", "BTN2", "牡丹2" };
    public static readonly string[] Btn3 = { "ぼたん3", "BTN3", "牡丹3" };
    public static readonly string[] Btn4 = { "ぼたん4", "BTN4", "牡丹4" };
    public static readonly string[] Btn5 = { "ぼたん5", "BTN5", "牡丹5" };
    public static readonly string[] Btn6 = { "ぼたん6", "BTN6", "牡丹6" };
    public static readonly string[] Btn7 = { "ぼたん7", "BTN7", "牡丹7" };
    public static readonly string[] Btn8 = { "ぼたん8", "BTN8", "牡丹8" };
    public static readonly string[] Btn9 = { "ぼたん9", "BTN9", "牡丹9" };
    public static readonly string[] Btn10 = { "ぼたん10", "BTN10", "牡丹10" };
    public static readonly string[] Btn11 = { "ぼたん11", "BTN11", "牡丹11" };
    public static readonly string[] Btn12 = { "ぼたん12", "BTN12", "牡丹12" };
    public static readonly string[] Btn13 = { "ぼたん13", "BTN13", "牡丹13" };
    public static readonly string[] Btn14 = { "ぼたん14", "BTN14", "牡丹14" };
    public static readonly string[] Btn15 = { "ぼたん15", "BTN15", "牡丹15" };

    /// <summary>
    /// The position in this array is the speaker number, so a new name goes at the end. Static
    /// fields are initialized from top to bottom, so the table has to stay below the entries it
    /// lists; placed above them, it would be filled with nulls.
    /// </summary>
    private static readonly string[][] Names = { Name0, Name1, Name2, Name3, Name4, Name5, Name6, Name7, Name8, Name9, Name10 };
    /// <summary>
    /// The position is the line number that scripts use, so the order must not change and the empty
    /// entries must stay. Rows hold eight, so a row starts at a multiple of 8: Serifu80 opens the
    /// eleventh row, at index 80. A new line goes after Serifu123 and raises Serifu_Count to 125.
    /// The table holds references to the public arrays above, so writing to an element of one of
    /// them changes what is fetched from then on.
    /// </summary>
    private static readonly string[][] Serifus =
    {
        Serifu0, Serifu1, Serifu2, Serifu3, Serifu4, Serifu5, Serifu6, Serifu7,
        Serifu8, Serifu9, Serifu10, Serifu11, Serifu12, Serifu13, Serifu14, Serifu15,
        Serifu16, Serifu17, Serifu18, Serifu19, Serifu20, Serifu21, Serifu22, Serifu23,
        Serifu24, Serifu25, Serifu26, Serifu27, Serifu28, Serifu29, Serifu30, Serifu31,
        Serifu32, Serifu33, Serifu34, Serifu35, Serifu36, Serifu37, Serifu38, Serifu39,
        Serifu40, Serifu41, Serifu42, Serifu43, Serifu44, Serifu45, Serifu46, Serifu47,
        Serifu48, Serifu49, Serifu50, Serifu51, Serifu52, Serifu53, Serifu54, Serifu55,
        Serifu56, Serifu57, Serifu58, Serifu59, Serifu60, Serifu61, Serifu62, Serifu63,
        Serifu64, Serifu65, Serifu66, Serifu67, Serifu68, Serifu69, Serifu70, Serifu71,
        Serifu72, Serifu73, Serifu74, Serifu75, Serifu76, Serifu77, Serifu78, Serifu79,
        Serifu80, Serifu81, Serifu82, Serifu83, Serifu84, Serifu85, Serifu86, Serifu87,
        Serifu88, Serifu89, Serifu90, Serifu91, Serifu92, Serifu93, Serifu94, Serifu95,
        Serifu96, Serifu97, Serifu98, Serifu99, Serifu100, Serifu101, Serifu102, Serifu103,
        Serifu104, Serifu105, Serifu106, Serifu107, Serifu108, Serifu109, Serifu110, Serifu111,
        Serifu112, Serifu113, Serifu114, Serifu115, Serifu116, Serifu117, Serifu118, Serifu119,
        Serifu120, Serifu121, Serifu122, Serifu123,
    };
    /// <summary>
    /// Sixteen entries, index equal to question number; Char_Question(16) is the first number past
    /// the end and gives the fallback text.
    /// </summary>
    private static readonly string[][] Questions = { Question0, Question1, Question2, Question3, Question4, Question5, Question6, Question7, Question8, Question9, Question10, Question11, Question12, Question13, Question14, Question15 };
    /// <summary>
    /// Must list the captions in number order, since a script's QueBtn holds plain numbers that
    /// nothing checks when the script is built.
    /// </summary>
    private static readonly string[][] Btns = { Btn0, Btn1, Btn2, Btn3, Btn4, Btn5, Btn6, Btn7, Btn8, Btn9, Btn10, Btn11, Btn12, Btn13, Btn14, Btn15 };

    // ---- scripts: 0..17 tutorials and the first failure, 18..20 the opening, 50..60 unmet order conditions ----
    public static readonly Serifu_List My_List_0 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(0, 1), QueChk: 0, QueMoji: 1, QueBtn: Lines(0));
    /// <summary>
    /// A script holds line numbers, not texts, so building it fetches nothing and does not depend
    /// on the language. A number without an entry would not fail here either: 124 would only show
    /// up as the fallback text when Char_Serifu is asked for it.
    /// </summary>
    public static readonly Serifu_List My_List_1 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(2, 3), QueChk: 0, QueMoji: 1, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_2 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(4, 5, 6, 7), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The longest script, with nine pages. Lines takes any count of numbers and wraps them
    /// read-only, so a page is added or removed by editing this list alone.
    /// </summary>
    public static readonly Serifu_List My_List_3 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(8, 9, 10, 11, 12, 13, 14, 15, 16), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_4 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(17, 18), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// Its text announces the gift of 3 tickets on the last page, so whoever plays this script has
    /// to match that gift, and playing it again would announce it again.
    /// </summary>
    public static readonly Serifu_List My_List_5 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(19, 20, 21, 22, 23), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_6 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(24, 25), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// One page is still passed through Lines, because Serifu is a list for every script.
    /// </summary>
    public static readonly Serifu_List My_List_7 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(26), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_8 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(27, 28), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_9 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(29, 30, 31), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_10 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(32, 33), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_11 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(34, 35), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// Scripts 12, 13 and 14 are the three purchase explanations and differ only in their page
    /// numbers; the other values are the same as in script 2.
    /// </summary>
    public static readonly Serifu_List My_List_12 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(36, 37), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_13 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(38, 39), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_14 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(40), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_15 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(41, 42), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_16 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(43, 44), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// Script 17 is the first-failure script and the last before the opening's. Its four pages run
    /// from the failure, through the normal and the free retry, to the call to try again.
    /// </summary>
    public static readonly Serifu_List My_List_17 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(45, 46, 47, 48), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The opening's first part, played by Opning_Mangaer while its _cnt goes from 0 to 1. Char is
    /// 1, the player, as in script 19; the other scripts use the cat, 0.
    /// </summary>
    public static readonly Serifu_List My_List_18 = new(Char: 1, End: 1, Ani: 0, Serifu: Lines(80, 81), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The second part, started when script 18 closes with _cnt at 1. The count is 2 by the time
    /// the cover is fully dark, half a second later, and that value makes the swap from picture 0
    /// to picture 1.
    /// </summary>
    public static readonly Serifu_List My_List_19 = new(Char: 1, End: 1, Ani: 0, Serifu: Lines(82, 83, 84, 85, 86), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The last part, over picture 2. When it closes, _cnt is 3, for which the opening has no
    /// script, and this is what ends the opening; a fourth part would need a new case there as well
    /// as a new script here.
    /// </summary>
    public static readonly Serifu_List My_List_20 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(87, 88, 89, 90, 91), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// Numbers jump from 20 to 50, and Scripts has no keys between them, so indexing it with 21
    /// throws. Code that walks the scripts should go over the keys, not count from 0 to 60.
    /// </summary>
    public static readonly Serifu_List My_List_50 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(100), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_51 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(101), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_52 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(102), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The first of the two-page hints: the rule and its exception are shown one after the other.
    /// Scripts 54 and 60 are built the same way for taste and type.
    /// </summary>
    public static readonly Serifu_List My_List_53 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(103, 104), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_54 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(105, 106), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_55 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(107, 108), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// Three pages, since the cooking level depends on both skill and kitchenware; the ingredient
    /// level in script 55 needs only two.
    /// </summary>
    public static readonly Serifu_List My_List_56 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(109, 110, 111), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_57 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(112), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_58 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(113), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    public static readonly Serifu_List My_List_59 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(114), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));
    /// <summary>
    /// The highest script number. A further script needs its own entry in Scripts as well as a
    /// field, or a lookup by number will not find it. The fields must also stay above Scripts,
    /// whose initializer copies their values when it runs.
    /// </summary>
    public static readonly Serifu_List My_List_60 = new(Char: 0, End: 1, Ani: 0, Serifu: Lines(115, 116), QueChk: 0, QueMoji: 2, QueBtn: Lines(0, 1));

    /// <summary>Speaker name n in the current language; a number outside 0..10 gives the fallback text.</summary>
    public static string Char_Name(int n) => Pick(Names, n);

    /// <summary>Dialogue line n in the current language; a number outside 0..123 gives the fallback text.</summary>
    public static string Char_Serifu(int n) => Pick(Serifus, n);

    /// <summary>Question text n in the current language; a number outside 0..15 gives the fallback text.</summary>
    public static string Char_Question(int n) => Pick(Questions, n);

    /// <summary>Answer caption n in the current language; a number outside 0..15 gives the fallback text.</summary>
    public static string Char_Btn(int n) => Pick(Btns, n);

    /// <summary>The number of dialogue lines (used and empty).</summary>
    public static int Serifu_Count => Serifus.Length;

    /// <summary>Every script by its number.</summary>
    public static IReadOnlyDictionary<int, Serifu_List> Scripts { get; } = new Dictionary<int, Serifu_List>
    {
        [0] = My_List_0,
        [1] = My_List_1,
        [2] = My_List_2,
        [3] = My_List_3,
        [4] = My_List_4,
        [5] = My_List_5,
        [6] = My_List_6,
        [7] = My_List_7,
        [8] = My_List_8,
        [9] = My_List_9,
        [10] = My_List_10,
        [11] = My_List_11,
        [12] = My_List_12,
        [13] = My_List_13,
        [14] = My_List_14,
        [15] = My_List_15,
        [16] = My_List_16,
        [17] = My_List_17,
        [18] = My_List_18,
        [19] = My_List_19,
        [20] = My_List_20,
        [50] = My_List_50,
        [51] = My_List_51,
        [52] = My_List_52,
        [53] = My_List_53,
        [54] = My_List_54,
        [55] = My_List_55,
        [56] = My_List_56,
        [57] = My_List_57,
        [58] = My_List_58,
        [59] = My_List_59,
        [60] = My_List_60,
    };

    /// <summary>Dialogue line n in language lang (0 Japanese, 1 English, 2 traditional Chinese), for checks over every language.</summary>
    public static string Serifu_Text(int n, int lang) => Serifus[n][lang];

    // Read-only, so no caller can change a shared script.
    private static IReadOnlyList<int> Lines(params int[] numbers) => Array.AsReadOnly(numbers);

    private static string Pick(string[][] family, int n) =>
        (uint)n < (uint)family.Length ? family[n][DateManager.Word] : "null?" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + Fallback_Tail;
}
