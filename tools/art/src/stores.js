'use strict';
// The map's store markers and the level-up panels' pictures, under Sprite/UI/: a map pin per store (books, tools,
// the farm, the closed interior shop), the rays behind a level-up panel and the picture of a new row of cases.
const { C, out, doc, nextId, emoji, shadowFilter } = require('./core');

const UI = (n) => `Sprite/UI/${n}`;

// 200 x 236: a fat map pin with a white plate holding the store's emoji, in the store's colour.
function pin(name, fill, dark, emojiName, o) {
  o = o || {};
  const id = nextId('sh');
  const cx = 100, cy = 96, r = 84;
  const shape = `M${cx} 228 C${cx - 26} 196 ${cx - r} 160 ${cx - r} ${cy} A${r} ${r} 0 1 1 ${cx + r} ${cy} C${cx + r} 160 ${cx + 26} 196 ${cx} 228 Z`;
  const grey = o.grey ? ' opacity="0.55"' : '';
  const s = `<g filter="url(#${id})"><path d="${shape}" fill="${dark}"/></g>
<path d="${shape}" fill="${fill}" transform="translate(0 -6)"/>
<path d="${shape}" fill="none" stroke="${C.lineDark}" stroke-width="5" transform="translate(0 -6)"/>
<circle cx="${cx}" cy="${cy - 6}" r="62" fill="#FFFDF6"/>
<circle cx="${cx}" cy="${cy - 6}" r="62" fill="none" stroke="${dark}" stroke-width="4" stroke-dasharray="3 9" stroke-linecap="round"/>
<ellipse cx="${cx - 36}" cy="${cy - 64}" rx="22" ry="9" fill="#fff" opacity="0.5" transform="rotate(-30 ${cx - 36} ${cy - 64})"/>
<g${grey}>${emoji(emojiName, cx - 46, cy - 52, 92)}</g>
${o.lock ? emoji('locked', cx + 18, cy + 6, 52) : ''}`;
  out(UI(name), doc(200, 236, s, shadowFilter(id, 3, 5, 0.3)));
}

// 480 x 480: soft rays in butter and pink around a pale halo, with a few sparkles; drawn behind a level-up panel.
function burst() {
  const c = 240;
  let rays = '';
  const n = 16;
  for (let i = 0; i < n; i++) {
    const a0 = (i / n) * Math.PI * 2, a1 = a0 + Math.PI / n;
    const p = (a, r) => `${(c + Math.cos(a) * r).toFixed(1)} ${(c + Math.sin(a) * r).toFixed(1)}`;
    rays += `<path d="M${c} ${c} L${p(a0, 236)} L${p(a1, 236)} Z" fill="${i % 2 ? C.pinkLight : C.butter}" opacity="0.75"/>`;
  }
  const spark = (x, y, r, col) => `<path d="M${x} ${y - r} Q${x + r * 0.2} ${y - r * 0.2} ${x + r} ${y} Q${x + r * 0.2} ${y + r * 0.2} ${x} ${y + r} Q${x - r * 0.2} ${y + r * 0.2} ${x - r} ${y} Q${x - r * 0.2} ${y - r * 0.2} ${x} ${y - r} Z" fill="${col}"/>`;
  const id = nextId('fade');
  const defs = `<radialGradient id="${id}"><stop offset="0.35" stop-color="#fff" stop-opacity="1"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
<mask id="${id}m"><rect width="480" height="480" fill="url(#${id})"/></mask>`;
  const s = `<g mask="url(#${id}m)">${rays}</g><circle cx="${c}" cy="${c}" r="120" fill="#FFF7E8" opacity="0.85"/>
${spark(70, 90, 26, '#fff')}${spark(410, 120, 20, '#fff')}${spark(390, 400, 28, '#fff')}${spark(96, 380, 18, '#fff')}`;
  out(UI('levelup_burst'), doc(480, 480, s, defs));
}

// 256 x 256: a new row of display cases: three little arches on a counter with a bow and sparkles.
function newCases() {
  const id = nextId('sh');
  let arches = '';
  const sweets = ['shortcake', 'doughnut', 'cookie'];
  for (let i = 0; i < 3; i++) {
    const x = 22 + i * 72;
    arches += `<path d="M${x} 190 L${x} 110 Q${x} 84 ${x + 32} 84 Q${x + 64} 84 ${x + 64} 110 L${x + 64} 190 Z" fill="${C.pinkPale}" stroke="${C.lineDark}" stroke-width="4"/>
<rect x="${x}" y="96" width="64" height="8" fill="${C.pinkDeep}"/>
${emoji(sweets[i], x + 8, 128, 48)}`;
  }
  const spark = (x, y, r) => `<path d="M${x} ${y - r} Q${x + r * 0.2} ${y - r * 0.2} ${x + r} ${y} Q${x + r * 0.2} ${y + r * 0.2} ${x} ${y + r} Q${x - r * 0.2} ${y + r * 0.2} ${x - r} ${y} Q${x - r * 0.2} ${y - r * 0.2} ${x} ${y - r} Z" fill="${C.butter}" stroke="${C.butterDark}" stroke-width="2"/>`;
  const s = `<g filter="url(#${id})"><rect x="10" y="70" width="236" height="140" rx="20" fill="${C.choco}"/></g>
<rect x="16" y="76" width="224" height="120" rx="16" fill="${C.cream2}"/>
${arches}
<rect x="10" y="188" width="236" height="26" rx="10" fill="${C.chocoDark}" stroke="${C.lineDark}" stroke-width="4"/>
<path d="M128 56 Q96 30 84 52 Q76 72 128 66 Q180 72 172 52 Q160 30 128 56 Z" fill="${C.pink}" stroke="${C.lineDark}" stroke-width="4"/>
<circle cx="128" cy="60" r="10" fill="${C.pinkDeep}" stroke="${C.lineDark}" stroke-width="4"/>
${spark(28, 40, 16)}${spark(230, 36, 12)}${spark(236, 140, 10)}`;
  out(UI('levelup_case'), doc(256, 256, s, shadowFilter(id, 3, 4, 0.3)));
}

function build() {
  pin('store_book', C.butter, C.butterDark, 'books');
  pin('store_kigu', C.sky, C.skyDark, 'cooking');
  pin('store_nouka', C.mint, C.mintDark, 'ear-of-corn');
  pin('store_interior', C.grey, C.greyDark, 'couch-and-lamp', { grey: true, lock: true });
  burst();
  newCases();
}

module.exports = { build };
