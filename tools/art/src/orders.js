'use strict';
// Customer orders and the kitchen's and shop's animals: the order card and its countdown plates, the memo icons,
// the customer's faces on the result, the courier dog's poses, both cats' poses, the hamster's and the kitchen props.
const { C, out, outSliced, doc, nextId, picture, emoji, emojiPic, shadowFilter } = require('./core');

const K = (n) => `Sprite/Kitchen/${n}`;
const CH = (n) => `Sprite/Chara/${n}`;

// The card: a cream ticket with a stitched edge and, for a rush order, a warm orange rim and stripes on the left.
function card(name, fill, rim, stripe) {
  const w = 160, h = 128, id = nextId('sh');
  const str = stripe ? `<clipPath id="${id}c"><rect x="6" y="6" width="${w - 12}" height="${h - 18}" rx="22"/></clipPath>
<g clip-path="url(#${id}c)" opacity="0.5">${[0, 1, 2, 3, 4, 5].map((i) => `<path d="M${-20 + i * 22} ${h} L${10 + i * 22} 0 L${20 + i * 22} 0 L${-10 + i * 22} ${h} Z" fill="${stripe}"/>`).join('')}</g>` : '';
  const s = `<g filter="url(#${id})"><rect x="6" y="6" width="${w - 12}" height="${h - 18}" rx="22" fill="${fill}"/></g>${str}
<rect x="6" y="6" width="${w - 12}" height="${h - 18}" rx="22" fill="none" stroke="${rim}" stroke-width="5"/>
<rect x="15" y="15" width="${w - 30}" height="${h - 36}" rx="15" fill="none" stroke="${rim}" stroke-width="2.5" stroke-dasharray="3 8" stroke-linecap="round" opacity="0.8"/>`;
  outSliced(K(name), doc(w, h, s, shadowFilter(id, 3, 3, 0.22)), [44, 44, 44, 44]);
}

// The countdown plate: a soft pill in the colour of the state.
function pill(name, fill, edge) {
  const w = 120, h = 64, id = nextId('sh');
  const s = `<g filter="url(#${id})"><rect x="4" y="4" width="${w - 8}" height="${h - 12}" rx="24" fill="${fill}"/></g>
<rect x="10" y="9" width="${w - 20}" height="10" rx="5" fill="#fff" opacity="0.35"/>
<rect x="5.5" y="5.5" width="${w - 11}" height="${h - 15}" rx="22.5" fill="none" stroke="${edge}" stroke-width="3"/>`;
  outSliced(K(name), doc(w, h, s, shadowFilter(id, 1.5, 2, 0.25)), [30, 30, 30, 30]);
}

// The memo icon in the kitchen: a note pinned with a heart; the rush note is orange with a little clock.
function memo(name, paper, pin, clock) {
  const c = clock ? `<circle cx="196" cy="196" r="46" fill="#fff" stroke="${C.lineDark}" stroke-width="9"/><path d="M196 168 L196 198 L218 210" stroke="${C.lineDark}" stroke-width="9" stroke-linecap="round" fill="none"/>` : '';
  const s = `<g transform="rotate(-6 128 128)"><rect x="42" y="34" width="172" height="196" rx="18" fill="${paper}"/>
<rect x="66" y="82" width="124" height="12" rx="6" fill="${C.line}" opacity="0.55"/><rect x="66" y="116" width="100" height="12" rx="6" fill="${C.line}" opacity="0.55"/>
<rect x="66" y="150" width="116" height="12" rx="6" fill="${C.line}" opacity="0.55"/></g>
<path d="M128 62 C118 44 92 48 96 70 C99 84 128 100 128 100 C128 100 157 84 160 70 C164 48 138 44 128 62 Z" fill="${pin}"/>${c}`;
  out(K(name), picture(112, s));
}

// A pose: an emoji animal with a small sign beside it (sleep, bark, anger, sweat, a bone, a heart ...).
function pose(rel, animal, extra, o) {
  o = o || {};
  const body = emoji(animal, o.x != null ? o.x : 28, o.y != null ? o.y : 40, o.size || 200, { flip: o.flip });
  out(rel, picture(o.px || 160, (o.under || '') + body + (extra || '')));
}
const sign = (name, x, y, size) => emoji(name, x, y, size);

function build() {
  card('order_card', C.cream, C.pink);
  card('order_card_rush', '#FFF1DC', C.butterDark, '#FFD9A0');
  pill('order_time_open', '#E7F6EF', C.mintDark);
  pill('order_time_open_rush', '#FFF0D0', C.butterDark);
  pill('order_time_hai', '#E4F1FA', C.skyDark);
  pill('order_time_hai_rush', '#FCE8D8', '#D98A4A');
  pill('order_time_end', '#FFF6C9', '#D7B13A');
  pill('order_time_end_rush', '#FFE9B8', C.butterDark);
  pill('order_time_kire', '#EEE6DE', C.greyDark);
  memo('memo_icon', '#FFFDF6', C.pink, false);
  memo('memo_icon_rush', '#FFE7C2', C.pinkDeep, true);

  // The customer's face on the result: none met, some met, all met.
  out(K('kao_0'), picture(128, emojiPic('pensive-face')));
  out(K('kao_1'), picture(128, emojiPic('slightly-smiling-face')));
  out(K('kao_2'), picture(128, emojiPic('smiling-face-with-heart-eyes')));

  // The courier dog: 0..2 idle, 3 sneaking at the dish, 4 caught, 5 got it, 6 eating, 7 barking, 8 walking out, 9 eyeing the dish.
  pose(CH('Inu_Pose_0'), 'dog', sign('zzz', 170, 20, 70));
  pose(CH('Inu_Pose_1'), 'dog', sign('musical-note', 176, 24, 60));
  pose(CH('Inu_Pose_2'), 'dog-face', sign('sparkles', 180, 24, 60), { x: 36, y: 44, size: 190 });
  pose(CH('Inu_Pose_3'), 'dog', sign('paw-prints', 170, 180, 64));
  pose(CH('Inu_Pose_4'), 'dog', sign('sweat-droplets', 176, 22, 64) + sign('collision', 10, 20, 56));
  pose(CH('Inu_Pose_5'), 'dog', sign('bone', 150, 150, 84));
  pose(CH('Inu_Pose_6'), 'dog', sign('red-heart', 180, 24, 56) + sign('fork-and-knife-with-plate', 150, 160, 80));
  pose(CH('Inu_Pose_7'), 'dog', sign('speech-balloon', 170, 14, 72) + sign('package', 8, 150, 70));
  pose(CH('Inu_Pose_8'), 'dog', sign('package', 100, 6, 76) + sign('dashing-away', 188, 150, 56));
  pose(CH('Inu_Pose_9'), 'dog', sign('exclamation-question-mark', 180, 18, 60));

  // The kitchen cat: 1 looking round, 2 napping, 3 at the pot, 4 at the fryer, 5 walking, 6 grooming,
  // 7 fetching a dish, 8 carrying it, 9 angry, 11 setting the dish down.
  pose(CH('Neko_Pose_1'), 'cat', sign('thought-balloon', 176, 16, 64));
  pose(CH('Neko_Pose_2'), 'cat', sign('zzz', 176, 20, 64));
  pose(CH('Neko_Pose_3'), 'cat', sign('pot-of-food', 150, 150, 84));
  pose(CH('Neko_Pose_4'), 'cat', sign('fire', 170, 150, 72) + sign('shallow-pan-of-food', 120, 170, 70));
  pose(CH('Neko_Pose_5'), 'cat', '');
  pose(CH('Neko_Pose_6'), 'cat', sign('sparkles', 176, 20, 60));
  pose(CH('Neko_Pose_7'), 'cat', sign('fish', 160, 150, 72));
  pose(CH('Neko_Pose_8'), 'cat', sign('fork-and-knife-with-plate', 150, 140, 84));
  pose(CH('Neko_Pose_9'), 'pouting-cat', sign('anger-symbol', 176, 16, 64), { x: 34, y: 44, size: 190 });
  pose(CH('Neko_Pose_11'), 'cat', sign('heart-decoration', 176, 20, 56) + sign('fork-and-knife-with-plate', 150, 160, 80));

  // The shop cat: 0 resting, 1 walking, 2 sitting, 3 walking with a yarn ball.
  pose(CH('Neko_Shop_0'), 'black-cat', sign('zzz', 176, 20, 60));
  pose(CH('Neko_Shop_1'), 'black-cat', '');
  pose(CH('Neko_Shop_2'), 'black-cat', sign('heart-decoration', 176, 20, 56));
  pose(CH('Neko_Shop_3'), 'black-cat', sign('yarn', 170, 160, 70));

  // The hamster: 0 sitting, 1 washing, 2 looking round, 3 eating, 4 running, 5 trotting, 6 napping, 7 squeaking.
  pose(CH('Hamu_Pose_0'), 'hamster', '', { px: 112 });
  pose(CH('Hamu_Pose_1'), 'hamster', sign('droplet', 180, 20, 56), { px: 112 });
  pose(CH('Hamu_Pose_2'), 'hamster', sign('exclamation-question-mark', 180, 16, 56), { px: 112 });
  pose(CH('Hamu_Pose_3'), 'hamster', sign('rice-cracker', 160, 160, 72), { px: 112 });
  pose(CH('Hamu_Pose_4'), 'hamster', sign('dashing-away', 180, 160, 60), { px: 112 });
  pose(CH('Hamu_Pose_5'), 'hamster', sign('paw-prints', 180, 170, 56), { px: 112 });
  pose(CH('Hamu_Pose_6'), 'hamster', sign('zzz', 176, 16, 60), { px: 112 });
  pose(CH('Hamu_Pose_7'), 'hamster', sign('musical-notes', 176, 16, 60), { px: 112 });

  // Kitchen props the cat moves: 0 a towel basket, 2 the dish on the floor, 3 a cushion.
  out(K('prop_0'), picture(112, emojiPic('basket')));
  out(K('prop_2'), picture(96, emojiPic('fish-cake-with-swirl', { under: `<ellipse cx="128" cy="200" rx="118" ry="44" fill="#fff" stroke="${C.line}" stroke-width="8"/>` })));
  out(K('prop_3'), picture(128, `<ellipse cx="128" cy="170" rx="116" ry="62" fill="${C.pinkLight}"/><ellipse cx="128" cy="150" rx="100" ry="48" fill="${C.pink}"/><path d="M60 150 Q128 120 196 150" stroke="#fff" stroke-width="6" stroke-dasharray="3 12" stroke-linecap="round" fill="none"/>`));
}

module.exports = { build };
