'use strict';
// The kitchen: hub buttons and panels, the stages' time bar and its zones, the end screens' ribbons and step
// cards, the tool sheet of the progress screen (Sprite/Recipe/rizarudo_1) and the oven's baking gauge.
const { C, out, outSliced, outSheet, doc, nextId, emoji, picture, emojiPic, shadowFilter, stickerFilter } = require('./core');
const D = require('./draw');
const { body } = require('./ui');

const K = (n) => `Sprite/Kitchen/${n}`;

// The grade zones, worst to best: strawberry, orange, butter, apple, mint.
const ZONES = [['#F5787E', '#D9545C'], ['#F5A34A', '#D9822A'], ['#FFD56A', '#E9A93A'], ['#B5E27E', '#86BE52'], ['#6CC6A3', '#43A080']];
// Baking colours, raw to burnt: pale dough, light gold, gold, toasted, dark.
const BAKE = [['#FFF1CF', '#E9D3A0'], ['#FFD98A', '#E9B65A'], ['#F4B455', '#D68F2E'], ['#C97B3C', '#A25C26'], ['#7A4A32', '#5A3420']];

function pill(w, h, fill, dark, o) {
  o = o || {};
  const r = h / 2;
  return doc(w, h, `<rect x="0" y="0" width="${w}" height="${h}" rx="${r}" fill="${dark}"/>
<rect x="0" y="0" width="${w}" height="${h - (o.lip != null ? o.lip : 4)}" rx="${r}" fill="${fill}"/>
<rect x="${r * 0.7}" y="${h * 0.14}" width="${w - r * 1.4}" height="${Math.max(3, h * 0.16)}" rx="${Math.max(1.5, h * 0.08)}" fill="#fff" opacity="${o.gloss != null ? o.gloss : 0.5}"/>`);
}

function timeBar() {
  const id = nextId('sh');
  const w = 128, h = 64;
  const back = `<g filter="url(#${id})"><rect x="4" y="4" width="${w - 8}" height="${h - 12}" rx="${(h - 12) / 2}" fill="#FFF7E8"/></g>
<rect x="10" y="10" width="${w - 20}" height="${h - 24}" rx="${(h - 24) / 2}" fill="#EAD3B4"/>
<rect x="6" y="6" width="${w - 12}" height="${h - 16}" rx="${(h - 16) / 2}" fill="none" stroke="${C.line}" stroke-width="4"/>`;
  outSliced(K('timebar_back'), doc(w, h, back, shadowFilter(id, 2, 3, 0.25)), [30, 30, 30, 30]);
  ZONES.forEach(([f, d], i) => outSliced(K(`timebar_zone_${i}`), pill(64, 36, f, d, { gloss: 0.35 }), [18, 18, 18, 18]));
  // The time left: a chocolate ribbon with a cream shine, legible over every zone.
  outSliced(K('timebar_fill'), doc(64, 18, `<rect width="64" height="18" rx="9" fill="#5A3420"/><rect x="1.5" y="1.5" width="61" height="13" rx="6.5" fill="${C.choco}"/>
<rect x="6" y="3.5" width="52" height="3.5" rx="1.75" fill="#FFE6C8" opacity="0.85"/>`), [9, 9, 9, 9]);
  // The clock at the bar's head.
  out(K('timebar_clock'), picture(96, emojiPic('stopwatch')));
}

function roundButton(name, fill, dark, glyph, size) {
  const id = nextId('sh');
  size = size || 96;
  const s = `<g transform="scale(${size / 96})"><g filter="url(#${id})"><circle cx="48" cy="50" r="40" fill="${dark}"/><circle cx="48" cy="45" r="40" fill="${fill}"/></g>
<circle cx="48" cy="45" r="38" fill="none" stroke="${C.lineDark}" stroke-width="4"/>
<ellipse cx="40" cy="22" rx="18" ry="7" fill="#fff" opacity="0.45"/>${glyph}</g>`;
  out(K(name), doc(size, size * 100 / 96, s, shadowFilter(id, 2.5, 3, 0.3)));
}

function ribbon(name, fill, dark, light) {
  const id = nextId('sh');
  const w = 460, h = 120;
  const s = `<g filter="url(#${id})">
<path d="M40 44 L4 56 L26 78 L4 100 L74 100 L74 44 Z" fill="${dark}"/><path d="M420 44 L456 56 L434 78 L456 100 L386 100 L386 44 Z" fill="${dark}"/>
<path d="M54 28 Q230 6 406 28 L406 92 Q230 70 54 92 Z" fill="${fill}"/></g>
<path d="M54 28 Q230 6 406 28 L406 40 Q230 18 54 40 Z" fill="#fff" opacity="0.35"/>
<path d="M68 40 Q230 20 392 40 M68 82 Q230 62 392 82" stroke="${light}" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round" fill="none"/>
<path d="M54 28 Q230 6 406 28 L406 92 Q230 70 54 92 Z" fill="none" stroke="${C.lineDark}" stroke-width="4" stroke-linejoin="round"/>`;
  outSliced(K(name), doc(w, h, s, shadowFilter(id, 3, 4, 0.28)), [90, 30, 90, 30]);
}

function endScreens() {
  ribbon('ribbon_clear', C.pink, C.pinkDeep, '#fff');
  ribbon('ribbon_fail', '#8FA9C4', '#6B86A3', '#E4EEF7');
  // Party and sorrow pictures beside the titles.
  out(K('pic_clear'), picture(160, emojiPic('party-popper')));
  out(K('pic_fail'), picture(160, emojiPic('crying-cat')));
  // A step card of the progress screen: a recipe card with a dotted seam and a tab for the tool picture.
  outSliced(K('step_card'), body(160, 128, { fill: '#FFFDF6', rim: C.cream3, rimDash: '1 9', r: 26, stroke: '#D9B68E', line: 4, blur: 2, dy: 3, shadow: 0.2 }), [44, 44, 44, 40]);
  outSliced(K('step_card_done'), body(160, 128, { fill: '#EAF8F1', rim: '#A9DEC8', rimDash: '1 9', r: 26, stroke: C.mintDark, line: 4, blur: 2, dy: 3, shadow: 0.2 }), [44, 44, 44, 40]);
  // The tick stamped on a cleared step: a mint badge with a white check.
  const tid = nextId('fx');
  const tick = `<g filter="url(#${tid})"><circle cx="128" cy="136" r="108" fill="${C.mintDark}"/><circle cx="128" cy="126" r="108" fill="${C.mint}"/>
<circle cx="128" cy="126" r="90" fill="none" stroke="#fff" stroke-width="6" stroke-dasharray="3 14" stroke-linecap="round" opacity="0.9"/>
<path d="M78 130 L114 166 L182 92" fill="none" stroke="#fff" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"/></g>`;
  out(K('step_tick'), doc(96, 96, `<g transform="scale(${96 / 256})">${tick}</g>`, stickerFilter(tid, 96, { grow: 4 })));
  // The progress screen's backdrop: a cream cloth with a gingham border.
  let checks = '';
  for (let x = 0; x < 640; x += 40) for (let y = 0; y < 1136; y += 40)
    if ((x / 40 + y / 40) % 2 === 0 && (x < 40 || x >= 600 || y < 40 || y >= 1096)) checks += `<rect x="${x}" y="${y}" width="40" height="40" fill="${C.pinkLight}"/>`;
  out(K('keika_back'), doc(640, 1136, `<rect width="640" height="1136" fill="${C.cream}"/>${checks}
<rect x="40" y="40" width="560" height="1056" rx="30" fill="#FFFDF6" stroke="${C.cream3}" stroke-width="6" stroke-dasharray="2 14" stroke-linecap="round"/>`));
  roundButton('btn_cook_stop', '#B67A55', '#8A5A3C', '<rect x="34" y="28" width="10" height="34" rx="5" fill="#fff"/><rect x="52" y="28" width="10" height="34" rx="5" fill="#fff"/>');
}

// One picture per tool id, in id order: whisk, rolling pin, die cutter, oven, pot, piping bag, fryer.
function toolSheet() {
  const tools = [D.whisk(), D.rollingPin(), D.dieCutter(), D.oven(), D.pot(), D.pipingBag(), D.fryer()];
  const plates = [C.pinkPale, '#FFF1D6', '#E7F4FF', '#FFE3EA', '#FFF1D6', C.pinkPale, '#E4F6EE'];
  const frames = tools.map((t, i) => picture(128, `<circle cx="128" cy="128" r="116" fill="${plates[i]}"/><circle cx="128" cy="128" r="116" fill="none" stroke="#fff" stroke-width="8" stroke-dasharray="3 16" stroke-linecap="round"/>
<g transform="translate(128 128) scale(0.82) translate(-128 -128)">${t}</g>`, { inset: 10 }));
  outSheet('Sprite/Recipe/rizarudo_1', frames, 128, 128, 7);
}

function bakeGauge() {
  BAKE.forEach(([f, d], i) => outSliced(K(`yaki_${i}`), pill(72, 40, f, d, { gloss: 0.45 }), [20, 20, 20, 20]));
  // The gauge's pointer: a pink arrow pointing down at the piece.
  const id = nextId('sh');
  out(K('yaki_mark'), doc(56, 64, `<g filter="url(#${id})"><path d="M8 8 Q28 2 48 8 L48 28 Q40 34 28 58 Q16 34 8 28 Z" fill="${C.pinkDeep}"/></g>
<path d="M12 10 Q28 6 44 10 L44 26 Q38 32 28 52 Q18 32 12 26 Z" fill="${C.pink}"/><circle cx="28" cy="20" r="6" fill="#fff"/>`, shadowFilter(id, 1.5, 2, 0.3)));
}

function hub() {
  // The two entry buttons: cook for the shop (a chef's hat over a whisk) and the order board (a memo with a bell).
  const big = (name, fill, dark, content) => {
    const id = nextId('sh'), fid = nextId('fx');
    const s = `<g filter="url(#${id})"><circle cx="110" cy="118" r="96" fill="${dark}"/><circle cx="110" cy="108" r="96" fill="${fill}"/></g>
<circle cx="110" cy="108" r="84" fill="none" stroke="#fff" stroke-width="4" stroke-dasharray="2 10" stroke-linecap="round" opacity="0.9"/>
<circle cx="110" cy="108" r="95" fill="none" stroke="${C.lineDark}" stroke-width="5"/>
<ellipse cx="84" cy="40" rx="40" ry="12" fill="#fff" opacity="0.4"/>
<g filter="url(#${fid})"><g transform="translate(30 26) scale(0.63)">${content}</g></g>`;
    out(K(name), doc(220, 228, s, shadowFilter(id, 3, 4, 0.3) + stickerFilter(fid, 160, { grow: 5, shadowDy: 3 })));
  };
  big('btn_hub_cook', C.pink, C.pinkDeep, D.chefHat(128, 92, 1.1) + `<g transform="translate(118 112) scale(0.52)">${D.whisk()}</g>`);
  big('btn_hub_order', '#72B7DE', '#4A93BE', emoji('memo', 20, 30, 200) + emoji('bell', 140, 130, 96));
  // Small round buttons for the idle panels: the fridge and the cooking panel.
  const small = (name, fill, dark, em) => {
    const id = nextId('sh'), fid = nextId('fx');
    const s = `<g filter="url(#${id})"><circle cx="64" cy="70" r="56" fill="${dark}"/><circle cx="64" cy="64" r="56" fill="${fill}"/></g>
<circle cx="64" cy="64" r="55" fill="none" stroke="${C.lineDark}" stroke-width="4"/><ellipse cx="50" cy="26" rx="24" ry="8" fill="#fff" opacity="0.45"/>
<g filter="url(#${fid})">${emoji(em, 24, 22, 80)}</g>`;
    out(K(name), doc(128, 136, s, shadowFilter(id, 2.5, 3, 0.3) + stickerFilter(fid, 80, { grow: 4, shadowDy: 2 })));
  };
  small('btn_reizouko', '#CDEBF3', '#8CC8DA', 'ice');
  small('btn_tyouri', '#FFD56A', '#E9A93A', 'cooking');
  // The fridge, opened: two shelves of ingredients behind a frosty door frame.
  const fid = nextId('fx');
  const items = [['egg', 70, 150], ['butter', 190, 150], ['glass-of-milk', 310, 140], ['strawberry', 90, 320], ['cheese-wedge', 210, 320], ['lemon', 320, 320]];
  let shelf = '';
  for (const [e, x, y] of items) shelf += emoji(e, x, y, 96);
  const fridge = `<rect x="10" y="10" width="440" height="520" rx="46" fill="#DDF1F6"/><rect x="10" y="470" width="440" height="60" rx="30" fill="#B6DCE6"/>
<rect x="40" y="40" width="380" height="430" rx="28" fill="#F7FCFE"/>
<rect x="40" y="40" width="380" height="40" rx="20" fill="#E4F4F9"/>
<rect x="52" y="254" width="356" height="14" rx="7" fill="#B6DCE6"/><rect x="52" y="430" width="356" height="14" rx="7" fill="#B6DCE6"/>
<g filter="url(#${fid})">${shelf}</g>
<rect x="10" y="10" width="440" height="520" rx="46" fill="none" stroke="${C.line}" stroke-width="6"/>
<path d="M70 60 q40 -10 80 0" stroke="#fff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>`;
  out(K('reizouko_view'), doc(460, 540, fridge, stickerFilter(fid, 96, { grow: 4, shadowDy: 3 })));
  // The recipe note: a spiral notebook page.
  const nid = nextId('sh');
  let rings = '', lines = '';
  for (let x = 34; x < 160; x += 26) rings += `<rect x="${x}" y="2" width="10" height="26" rx="5" fill="#9AA7B4"/>`;
  for (let y = 58; y < 160; y += 20) lines += `<path d="M22 ${y} H170" stroke="#F3C9D4" stroke-width="2"/>`;
  outSliced(K('recipe_note'), doc(192, 192, `<g filter="url(#${nid})"><rect x="6" y="14" width="180" height="166" rx="22" fill="#FFFDF6"/></g>${lines}
<rect x="6" y="14" width="180" height="166" rx="22" fill="none" stroke="${C.line}" stroke-width="4"/>${rings}`, shadowFilter(nid, 3, 4, 0.25)), [48, 48, 48, 48]);
}

function build() {
  timeBar();
  endScreens();
  toolSheet();
  bakeGauge();
  hub();
}

module.exports = { build };
