'use strict';
// Pictures addressed by the game's resource paths: ingredients, recipe books, tools, customers, animals.
const { C, out, picture, emoji, emojiPic } = require('./core');
/**
 * The drawing helpers return SVG markup as strings, so their results can be joined with emoji
 * markup by plus or nested inside a group.
 */
const D = require('./draw');

/**
 * Passed as the first argument of each picture call in build. The artwork is laid out around the
 * point 128, 128 whatever this value is.
 */
const FOOD = 256;

// Ingredient id -> picture, in the catalogue's order (fruit, vegetables, chocolates, nuts, basic ingredients).
const choco = (bar, barDark, barLight, wrap) => D.emojiRecolor('chocolate-bar',
  { '#6d4534': barDark, '#8c5543': bar, '#a56953': barLight, '#ca0b4a': wrap });
/**
 * The position is the id that build puts into the path, so inserting or removing an entry in the
 * middle shifts the pictures of later ingredients; the numbers in the comments are labels only.
 * Entries are functions, so nothing is drawn until they are called. Entry 25 passes the bar's own
 * three browns to choco, so only its wrapper changes colour.
 */
const INGREDIENTS = [
  /* 0 orange */ () => emojiPic('tangerine'),
  /* 1 loquat */ () => D.loquat(),
  /* 2 cherry */ () => emojiPic('cherries'),
  /* 3 apricot */ () => D.emojiRecolor('peach', { '#ff822d': '#FFA43A', '#ff6723': '#F0862A' }),
  /* 4 plum */ () => D.emojiRecolor('peach', { '#ff822d': '#D8435E', '#ff6723': '#B02E4C', '#00d26a': '#3FAE5A' }),
  /* 5 peach */ () => D.emojiRecolor('peach', { '#ff822d': '#FFA6A6', '#ff6723': '#F57C8A' }),
  /* 6 grape */ () => emojiPic('grapes'),
  /* 7 fig */ () => D.fig(),
  /* 8 pear */ () => emojiPic('pear'),
  /* 9 chestnut */ () => emojiPic('chestnut'),
  /* 10 persimmon */ () => D.emojiRecolor('tomato', { '#f8312f': '#F5861F', '#008463': '#4E6B22', '#00d26a': '#6F9430', '#00f397': '#93B850' }),
  /* 11 apple */ () => emojiPic('red-apple'),
  /* 12 pineapple */ () => emojiPic('pineapple'),
  /* 13 avocado */ () => emojiPic('avocado'),
  /* 14 blueberry */ () => emojiPic('blueberries'),
  /* 15 banana */ () => emojiPic('banana'),
  /* 16 kiwi */ () => emojiPic('kiwi-fruit'),
  /* 17 lemon */ () => emojiPic('lemon'),
  /* 18 strawberry */ () => emojiPic('strawberry'),
  /* 19 watermelon */ () => emojiPic('watermelon'),
  /* 20 petit tomatoes */ () => emoji('tomato', 8, 70, 150) + emoji('tomato', 100, 40, 150),
  /* 21 burdock */ () => D.burdock(),
  /* 22 pumpkin */ () => D.pumpkin(),
  /* 23 melon */ () => emojiPic('melon'),
  /* 24 purple sweet potato */ () => D.emojiRecolor('roasted-sweet-potato', { '#f92f60': '#8E55B8', '#ca0b4a': '#6A3590', '#ff822d': '#D2B0EE' }),
  /* 25 milk chocolate */ () => choco('#8c5543', '#6d4534', '#a56953', '#F58DA8'),
  /* 26 strawberry chocolate */ () => choco('#F59AB4', '#D86F8E', '#FFC2D2', '#F5F0E6'),
  /* 27 white chocolate */ () => choco('#FBF1DC', '#E6D5B5', '#FFFBF2', '#86D3B5'),
  /* 28 green tea chocolate */ () => choco('#8DBF5A', '#5F923A', '#B0D882', '#F3C05A'),
  /* 29 cashew */ () => D.cashew(),
  /* 30 macadamia */ () => D.macadamia(),
  /* 31 almond */ () => D.almond(),
  /* 32 sugar */ () => D.sugarCubes(),
  /* 33 butter */ () => emojiPic('butter'),
  /* 34 egg */ () => emojiPic('egg'),
  /* 35 flour */ () => D.flourSack(),
  /* 36 milk */ () => emojiPic('glass-of-milk'),
  /* 37 baking powder */ () => D.bakingPowder(),
  /* 38 almond flour */ () => D.almondPowder(),
  /* 39 vanilla essence */ () => D.vanilla(),
  /* 40 food colouring */ () => D.foodColoring(),
  /* 41 fresh cream */ () => D.freshCream(),
];

// Recipe books 0..6: cookie, cake, macaron, donut, pudding, cream puff, tart.
const SWEETS = [
  () => emojiPic('cookie'),
  () => emojiPic('shortcake'),
  () => D.macaron(),
  () => emojiPic('doughnut'),
  () => emojiPic('custard'),
  () => D.creamPuff(),
  () => D.tart(),
];
/**
 * Each pair is the cover colour, then the darker spine and is matched by position with SWEETS.
 */
const BOOK_COLORS = [
  ['#E9A45B', '#C97F3A'], ['#F58DA8', '#D9688A'], ['#86D3B5', '#55B08F'], ['#FFC95A', '#E5A332'],
  ['#F7B267', '#D98E45'], ['#8FC7E8', '#5FA3CC'], ['#C98BD9', '#A463B8'],
];

/**
 * Layers are painted back to front: page block, cover, spine, round medallion, sweet, label,
 * bookmark. Valid numbers are 0 to 6; beyond that there is no colour pair to unpack and the call
 * throws.
 */
function book(b) {
  const [col, dark] = BOOK_COLORS[b];
  const sweet = SWEETS[b]();
  // The sweet is drawn on a 256 grid, and 256 x 0.36 is about 92, so moving it to 92, 66 centres
  // it at 138, 112, the medallion's centre. Change the scale, the offset and the circles together.
  return `<g>
<rect x="58" y="22" width="168" height="212" rx="20" fill="#FFF3DD"/>
<path d="M206 30 v196" stroke="#EAD9BC" stroke-width="4"/><path d="M214 34 v188" stroke="#EAD9BC" stroke-width="3"/>
<rect x="34" y="14" width="172" height="216" rx="20" fill="${col}"/>
<rect x="34" y="14" width="34" height="216" rx="16" fill="${dark}"/>
<rect x="56" y="14" width="12" height="216" fill="${dark}"/>
<path d="M44 40 h14 M44 204 h14" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity="0.6"/>
<circle cx="138" cy="112" r="62" fill="#FFF9EE"/>
<circle cx="138" cy="112" r="62" fill="none" stroke="#fff" stroke-width="6" stroke-dasharray="3 9" stroke-linecap="round" opacity="0.9"/>
<g transform="translate(92 66) scale(0.36)">${sweet}</g>
<rect x="90" y="188" width="96" height="18" rx="9" fill="#fff" opacity="0.75"/>
<path d="M170 230 v22 l10 -8 l10 8 v-22 Z" fill="${C.pinkDeep}"/>
<path d="${D.star(186, 40, 10, 4)}" fill="#fff" opacity="0.8"/><path d="${D.star(90, 174, 7, 3)}" fill="#fff" opacity="0.7"/>
${'' /* the gloss */}<path d="M76 22 h40 l-30 208 h-10 Z" fill="#fff" opacity="0.12"/>
</g>`;
}

/**
 * These are bare function references that build calls without arguments; the position becomes the
 * number in the path.
 */
const TOOLS = [D.whisk, D.rollingPin, D.dieCutter, D.oven, D.pot, D.pipingBag, D.fryer];

// Customers 0..9: friendly animal faces on a round pastel card.
const CUSTOMERS = [
  ['bear', '#FFD9B8'], ['rabbit-face', '#FFD3E0'], ['koala', '#D6ECF5'], ['panda', '#DDF2E4'], ['fox', '#FFE6B8'],
  ['tiger-face', '#FFF0C2'], ['mouse-face', '#EDE2F7'], ['frog', '#E2F5D0'], ['penguin', '#D8E8FA'], ['pig-face', '#FFE0E6'],
];
/**
 * The face is 176 wide from x 40, so it spans 40 to 216 and is centred; from y 36 it sits 4 units
 * above the middle. The white ring covers radii 102 to 110, leaving 8 units of pastel outside it.
 */
function customer(i) {
  const [name, bg] = CUSTOMERS[i];
  return `<circle cx="128" cy="128" r="118" fill="${bg}"/><circle cx="128" cy="128" r="106" fill="none" stroke="#fff" stroke-width="8" opacity="0.9"/>` +
    emoji(name, 40, 36, 176);
}

function build() {
  INGREDIENTS.forEach((f, id) => out(`Sprite/Syokuzai/Syokuzai_${id}`, picture(FOOD, f())));
  // The count is fixed here, unlike the loops around it, so a new book needs an entry in SWEETS,
  // one in BOOK_COLORS and a higher limit.
  for (let b = 0; b < 7; b++) out(`Sprite/Book/Kaihatu_Book${b}`, picture(FOOD, book(b)));
  TOOLS.forEach((f, t) => out(`Sprite/Kigu/Kigu_${t}`, picture(FOOD, f())));
  CUSTOMERS.forEach((_, i) => out(`Sprite/Kyaku/kyaku-${i}`, picture(FOOD, customer(i), { inset: 10 })));

  // The shop's cat (our guide, in a chef's hat), the courier dog and the shop hamster.
  const catFaces = { Neko_Kao_0: 'cat-face', Neko_Kao_1: 'grinning-cat', Neko_Kao_2: 'smiling-cat-with-heart-eyes',
    Neko_Kao_3: 'pouting-cat', Neko_Kao_4: 'weary-cat', Neko_Kao_5: 'cat-with-wry-smile' };
  // The keys are complete picture names, so their order doesn't matter.
  for (const [n, e] of Object.entries(catFaces)) {
    // The face starts at y 40 to leave room for the hat, which comes later in the string and so
    // paints over it.
    out(`Sprite/Chara/${n}`, picture(FOOD, emoji(e, 16, 40, 224) + D.chefHat(128, 72, 0.74), { inset: 14 }));
  }
  out('Sprite/Chara/Neko_0', picture(FOOD, emojiPic('cat') + D.chefHat(70, 54, 0.46)));
  out('Sprite/Chara/Neko_1', picture(FOOD, emojiPic('black-cat')));
  out('Sprite/Chara/Inu_0', picture(FOOD, emojiPic('dog')));
  out('Sprite/Chara/Inu_Kao_0', picture(FOOD, emojiPic('dog-face')));
  out('Sprite/Chara/Inu_Haitatu', picture(FOOD, courierDog()));
  out('Sprite/Chara/Hamu_0', picture(FOOD, emojiPic('hamster')));
}

// The courier dog carries a pink parcel with a ribbon.
function courierDog() {
  // The parcel has its own coordinates from 0, 0: it is tilted about its top left corner, then
  // moved onto the dog. The ribbon spans 36 to 50, centred on 43, half the parcel's width of 86.
  return emojiPic('dog') + `<g transform="translate(118 58) rotate(-6)">
<rect x="0" y="0" width="86" height="62" rx="10" fill="#F7A1B8"/><rect x="0" y="0" width="86" height="18" rx="8" fill="#FFC4D3"/>
<rect x="36" y="0" width="14" height="62" fill="#FFF3E0"/><path d="M43 0 q-22 -22 -30 -6 q8 10 30 6 q22 -22 30 -6 q-8 10 -30 6" fill="#FFF3E0"/></g>`;
}

// Both exported lists hold functions, so a user must call an entry to get its markup.
module.exports = { build, SWEETS, INGREDIENTS };
