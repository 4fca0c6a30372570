'use strict';
// The wallet, stamina and season displays of the menu bar and the away-sales popup, under Sprite/UI/:
// the counters' plate and pockets, an empty stamina slot, the popup's ribbon and its picture.
const { C, out, outSliced, doc, nextId, picture, emojiPic, shadowFilter } = require('./core');

const UI = (n) => `Sprite/UI/${n}`;

// The plate behind the counters at the top of the screen: cream under a pink awning trim with a scalloped edge.
function statusPlate() {
  const w = 160, h = 120, id = nextId('sh');
  let sc = '';
  for (let x = 0; x < w; x += 32) sc += `<circle cx="${x + 16}" cy="${h - 22}" r="16" fill="${C.pink}"/><circle cx="${x + 16}" cy="${h - 18}" r="3.5" fill="#fff"/>`;
  const s = `<g filter="url(#${id})"><rect x="0" y="0" width="${w}" height="${h - 22}" fill="#FFF4E2"/>${sc}</g>
<rect x="0" y="${h - 40}" width="${w}" height="18" fill="${C.pinkDeep}"/>
<rect x="0" y="${h - 44}" width="${w}" height="6" fill="${C.line}" opacity="0.85"/>`;
  outSliced(UI('status_plate'), doc(w, h, s, shadowFilter(id, 3, 3, 0.22)), [24, 48, 24, 12]);
}

// A pocket that holds one counter: a soft inset pill with a brown rim.
function counterPocket() {
  const w = 120, h = 64, id = nextId('sh');
  const s = `<g filter="url(#${id})"><rect x="3" y="3" width="${w - 6}" height="${h - 8}" rx="26" fill="${C.cream}"/></g>
<rect x="9" y="9" width="${w - 18}" height="10" rx="5" fill="#F1DDBF" opacity="0.9"/>
<rect x="4.5" y="4.5" width="${w - 9}" height="${h - 11}" rx="25" fill="none" stroke="${C.line}" stroke-width="3"/>`;
  outSliced(UI('counter_pocket'), doc(w, h, s, shadowFilter(id, 1.5, 2, 0.25)), [30, 30, 30, 30]);
}

// The place of a spent stamina point: the rice ball's outline, pale and dashed.
function staminaSlot() {
  const s = `<path d="M128 30 Q150 30 166 58 L224 160 Q246 206 206 222 Q168 236 128 234 Q88 236 50 222 Q10 206 32 160 L90 58 Q106 30 128 30 Z"
 fill="#F3E4CF" stroke="${C.greyDark}" stroke-width="10" stroke-dasharray="18 14" stroke-linecap="round" stroke-linejoin="round"/>
<rect x="88" y="150" width="80" height="72" rx="12" fill="#E4D2BA"/>`;
  out(UI('stamina_slot'), picture(128, s, { shadowOpacity: 0.1, lineOpacity: 0.25 }));
}

// The popup's title ribbon: a pink band with folded tails and a stitched edge.
function ribbon() {
  const w = 420, h = 104, id = nextId('sh');
  const s = `<g filter="url(#${id})">
<path d="M8 36 L64 36 L64 92 L8 92 L30 64 Z" fill="${C.pinkDeep}"/><path d="M${w - 8} 36 L${w - 64} 36 L${w - 64} 92 L${w - 8} 92 L${w - 30} 64 Z" fill="${C.pinkDeep}"/>
<path d="M48 82 L64 92 L64 80 Z" fill="#B8485F"/><path d="M${w - 48} 82 L${w - 64} 92 L${w - 64} 80 Z" fill="#B8485F"/>
<rect x="44" y="14" width="${w - 88}" height="68" rx="14" fill="${C.pink}"/></g>
<rect x="52" y="22" width="${w - 104}" height="52" rx="10" fill="none" stroke="#fff" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round" opacity="0.9"/>
<rect x="70" y="20" width="${w - 140}" height="10" rx="5" fill="#fff" opacity="0.35"/>`;
  out(UI('ribbon'), doc(w, h, s, shadowFilter(id, 2.5, 3, 0.28)));
}

// The popup's picture: a money bag with sparkles, on a warm halo.
function rusuPicture() {
  const halo = `<circle cx="128" cy="136" r="112" fill="${C.pinkPale}"/><circle cx="128" cy="136" r="112" fill="none" stroke="${C.butter}" stroke-width="8" stroke-dasharray="6 16" stroke-linecap="round"/>`;
  const bag = emojiPic('money-bag', { under: halo });
  const spark = (x, y, r) => `<path d="M${x} ${y - r} Q${x + r * 0.18} ${y - r * 0.18} ${x + r} ${y} Q${x + r * 0.18} ${y + r * 0.18} ${x} ${y + r} Q${x - r * 0.18} ${y + r * 0.18} ${x - r} ${y} Q${x - r * 0.18} ${y - r * 0.18} ${x} ${y - r} Z" fill="${C.butter}"/>`;
  out(UI('rusu_picture'), picture(192, bag + spark(36, 52, 26) + spark(222, 70, 18) + spark(214, 214, 14)));
}

function build() {
  statusPlate();
  counterPocket();
  staminaSlot();
  ribbon();
  rusuPicture();
}

module.exports = { build };
