'use strict';
// The tutorial's pictures under Sprite/Tutorial/: the glowing frame of a pointer overlay (9-slice, clear inside so
// the real control shows through), the bobbing arrow above it, and the cooking help screens' pieces: a sliced
// help card, the pointing hand, the left and right drag arrows and the stirring hint.
const { C, out, outSliced, doc, nextId, emoji, shadowFilter, stickerFilter } = require('./core');

const TU = (n) => `Sprite/Tutorial/${n}`;

// A butter-yellow rim with a white inner line and a soft pink glow outside; 120 x 120, 44-pixel borders.
function frame() {
  const g = nextId('gl');
  const defs = `<filter id="${g}" x="-30%" y="-30%" width="160%" height="160%"><feGaussianBlur stdDeviation="5"/></filter>`;
  const s = `<rect x="14" y="14" width="92" height="92" rx="26" fill="none" stroke="${C.pink}" stroke-width="12" opacity="0.75" filter="url(#${g})"/>
<rect x="14" y="14" width="92" height="92" rx="26" fill="none" stroke="${C.butterDark}" stroke-width="9"/>
<rect x="14" y="14" width="92" height="92" rx="26" fill="none" stroke="${C.butter}" stroke-width="6"/>
<rect x="20" y="20" width="80" height="80" rx="20" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="3 8" stroke-linecap="round" opacity="0.95"/>`;
  outSliced(TU('siji_frame'), doc(120, 120, s, defs), [44, 44, 44, 44]);
}

// A fat strawberry arrow pointing down, with a highlight and a drop shadow; 84 x 96.
function arrow() {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})">
<path d="M28 6 H56 Q62 6 62 12 V44 H76 Q82 44 78 50 L46 88 Q42 92 38 88 L6 50 Q2 44 8 44 H22 V12 Q22 6 28 6 Z" fill="${C.pinkDeep}"/>
<path d="M28 4 H56 Q60 4 60 10 V42 H74 Q79 42 76 47 L45 84 Q42 87 39 84 L8 47 Q5 42 10 42 H24 V10 Q24 4 28 4 Z" fill="${C.pink}"/></g>
<path d="M30 10 H40 V44 H30 Z" fill="#fff" opacity="0.45"/>
<path d="M28 4 H56 Q60 4 60 10 V42 H74 Q79 42 76 47 L45 84 Q42 87 39 84 L8 47 Q5 42 10 42 H24 V10 Q24 4 28 4 Z" fill="none" stroke="${C.lineDark}" stroke-width="3" stroke-linejoin="round" opacity="0.8"/>`;
  out(TU('yaji'), doc(84, 96, s, shadowFilter(id, 2.5, 4, 0.3)));
}

// The help card: a cream sheet with a mint rim and a dotted inner line; 160 x 160, 56-pixel borders.
function card() {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><rect x="6" y="6" width="148" height="144" rx="34" fill="#FFFBF4" opacity="0.96"/></g>
<rect x="9" y="9" width="142" height="138" rx="31" fill="none" stroke="${C.mint}" stroke-width="6"/>
<rect x="20" y="20" width="120" height="116" rx="22" fill="none" stroke="${C.mintDark}" stroke-width="2.5" stroke-dasharray="2 9" stroke-linecap="round" opacity="0.7"/>`;
  outSliced(TU('help_card'), doc(160, 160, s, shadowFilter(id, 3, 4, 0.25)), [56, 56, 56, 56]);
}

function sticker(rel, size, content) {
  const id = nextId('fx');
  out(rel, doc(size, size, `<g filter="url(#${id})">${content}</g>`, stickerFilter(id, size)));
}

// The pointing hand of the gestures (the emoji, pointing up), 128 x 128.
function hand() {
  sticker(TU('help_hand'), 128, emoji('backhand-index-pointing-up-default', 14, 10, 100));
}

// A drag arrow: a butter-yellow chevron trail pointing right (the left one is its mirror); 160 x 96.
function dragArrows() {
  const body = `<path d="M10 34 H100 V14 L150 48 L100 82 V62 H10 Q4 62 4 56 V40 Q4 34 10 34 Z" fill="${C.butter}" stroke="${C.butterDark}" stroke-width="5" stroke-linejoin="round"/>
<path d="M16 40 H96" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity="0.6"/>`;
  const mk = (rel, flip) => {
    const id = nextId('fx');
    const g = flip ? `<g transform="translate(160 0) scale(-1 1)">${body}</g>` : body;
    out(rel, doc(160, 96, `<g filter="url(#${id})">${g}</g>`, stickerFilter(id, 160)));
  };
  mk(TU('help_yaji_R'), false);
  mk(TU('help_yaji_L'), true);
}

// The stirring hint: a mint ring of arrows going round; 200 x 200.
function rotation() {
  const id = nextId('fx');
  const arc = (a0, a1) => {
    const r = 70, cx = 100, cy = 100;
    const p = (a) => [cx + r * Math.cos(a * Math.PI / 180), cy + r * Math.sin(a * Math.PI / 180)];
    const [x0, y0] = p(a0), [x1, y1] = p(a1);
    const [hx, hy] = p(a1 + 14);
    const nx = Math.cos(a1 * Math.PI / 180), ny = Math.sin(a1 * Math.PI / 180);
    const head = `M${(x1 + nx * 18).toFixed(1)} ${(y1 + ny * 18).toFixed(1)} L${hx.toFixed(1)} ${hy.toFixed(1)} L${(x1 - nx * 18).toFixed(1)} ${(y1 - ny * 18).toFixed(1)} Z`;
    return `<path d="M${x0.toFixed(1)} ${y0.toFixed(1)} A70 70 0 0 1 ${x1.toFixed(1)} ${y1.toFixed(1)}" fill="none" stroke="${C.mint}" stroke-width="16" stroke-linecap="round"/>
<path d="${head}" fill="${C.mint}" stroke="${C.mintDark}" stroke-width="3" stroke-linejoin="round"/>`;
  };
  const s = `${arc(-80, 40)}${arc(40, 160)}${arc(160, 280)}<circle cx="100" cy="100" r="22" fill="${C.pinkLight}" stroke="${C.pink}" stroke-width="5"/>`;
  out(TU('help_rotation'), doc(200, 200, `<g filter="url(#${id})">${s}</g>`, stickerFilter(id, 200)));
}

// The stages' help button: a round mint badge with a question mark; 88 x 88.
function helpButton() {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><circle cx="44" cy="46" r="38" fill="${C.mintDark}"/><circle cx="44" cy="42" r="38" fill="${C.mint}"/></g>
<circle cx="44" cy="42" r="31" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="2 7" stroke-linecap="round" opacity="0.9"/>
<path d="M32 34 Q32 20 45 20 Q58 20 58 32 Q58 40 50 44 Q45 47 45 53" fill="none" stroke="#fff" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>
<circle cx="45" cy="65" r="5.5" fill="#fff"/>`;
  out(TU('btn_help'), doc(88, 88, s, shadowFilter(id, 2.5, 3, 0.3)));
}

// A tap: butter ripples round a pink dot; 200 x 200.
function tap() {
  const id = nextId('fx');
  const s = `<circle cx="100" cy="100" r="84" fill="none" stroke="${C.butter}" stroke-width="8" opacity="0.55"/>
<circle cx="100" cy="100" r="60" fill="none" stroke="${C.butterDark}" stroke-width="9" opacity="0.8"/>
<circle cx="100" cy="100" r="30" fill="${C.pinkLight}" stroke="${C.pink}" stroke-width="6"/>`;
  out(TU('help_tap'), doc(200, 200, `<g filter="url(#${id})">${s}</g>`, stickerFilter(id, 200)));
}

function build() {
  helpButton();
  tap();
  frame();
  arrow();
  card();
  hand();
  dragArrows();
  rotation();
}

module.exports = { build };
