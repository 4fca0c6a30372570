'use strict';
// The decorating stage: the five books' bases seen from above (a top lying flat) and from the front (a wall whose
// top edge follows the top's near rim, so the tilted view reads as the sweet seen from the side), the plate, the
// piping bag with its empty bubble, the cream blob, the tablecloth and the button icons. Parts the game tints
// (the cake's cream, the macaron's shells and filling, the blob) are drawn white and grey.
const { C, out, doc, nextId, picture, stickerFilter, emojiPic } = require('./core');
/**
 * Both modules have a macaron and a tart: those in D are small 256-box drawings, those below are
 * the book bases. Only D.pipingBag is used here, so keep the prefix.
 */
const D = require('./draw');

const K = (n) => `Sprite/Kazarituke/${n}`;
/**
 * The tones run from lightest to darkest. Under a tint that multiplies the picture, white shows
 * the flavour in full and G2 (D9, 217 of 255) shows it at about 85 percent, so shading survives
 * any colour.
 */
const W = '#FFFFFF', G1 = '#EFEFEF', G2 = '#D9D9D9', G3 = '#B5B5B5';

// Picture scale in the scene: 100 px per unit at 0.45, so a radius of R units is R / 0.45 * 100 px.
const S = 0.45;
/**
 * An r of 1.1 gives 244.4 px and 0.9 gives 200 px. The pictures are 512 wide with their centre at
 * 256, so an r above about 1.15 would run off the edge. Changing S rescales these radii but not
 * the h values in BOOK, which are already pixels.
 */
const rpx = (r) => (r / S) * 100;
const ARC = 0.577; // the top's near rim seen from the tilted camera, relative to its width
// Top radius (units) and wall height (px) per book; tools/prefabs/decorating.py places the walls by the same table.
const BOOK = { 1: { r: 1.1, h: 150 }, 2: { r: 0.9, h: 130 }, 4: { r: 0.95, h: 170 }, 5: { r: 0.95, h: 150 }, 6: { r: 1.1, h: 80 } };

/**
 * Wraps a body in the outline and shadow filter. The longer side goes to stickerFilter as the
 * size, and o passes through untouched; the tops leave it out.
 */
function sticker(w, h, body, o) {
  // The same id must reach both the url reference and stickerFilter, or the group would point at a
  // filter that isn't there.
  const id = nextId('fx');
  return doc(w, h, `<g filter="url(#${id})">${body}</g>`, stickerFilter(id, Math.max(w, h), o));
}

// The wall: the band between the near rim of the top and the same rim lower down.
function wallPath(cx, r, b, h, top) {
  const y0 = top;
  // Both arcs span exactly 2r, so each is a half ellipse, and both bow downwards: the first runs
  // left to right with sweep 0, the second right to left with sweep 1. The lowest point is
  // therefore top + h + b, not top + h.
  return `M${cx - r} ${y0} A${r} ${b} 0 0 0 ${cx + r} ${y0} L${cx + r} ${y0 + h} A${r} ${b} 0 0 1 ${cx - r} ${y0 + h} Z`;
}

function wallDoc(book, inner) {
  // The book must be a key of BOOK (there is no 3); another number makes this destructuring throw.
  const { r, h } = BOOK[book];
  // b is the drop of the rim at its middle. For book 1, R is 244.4 and b is 141.
  const R = rpx(r), b = R * ARC;
  const H = Math.round(h + b);
  // With the path starting at y 6, the extra 16 px leave about 10 below the wall for outline and
  // shadow. Book 1 gives H = 150 + 141 = 291 and a picture 307 high. The callback gets pixel
  // values and returns markup.
  return { svg: sticker(512, H + 16, `<g transform="translate(0 0)">${inner(256, R, b, h)}</g>`, { shadowDy: 2, grow: 4 }), H };
}

function cake() {
  const R = rpx(BOOK[1].r);
  let swirl = '';
  for (let i = 0; i < 12; i++) {
    // Dividing by the count, not count - 1, keeps the last dollop at 330 degrees instead of on top
    // of the first.
    const a = (i / 12) * Math.PI * 2;
    swirl += `<circle cx="${(256 + (R - 22) * Math.cos(a)).toFixed(1)}" cy="${(256 + (R - 22) * Math.sin(a)).toFixed(1)}" r="17" fill="${W}" stroke="${G2}" stroke-width="5"/>`;
  }
  // The white disc is 8 px smaller and sits 4 px higher, which leaves 4 px of grey at the top and
  // 12 at the bottom, so the light seems to come from above.
  out(K('dodai_top_1'), sticker(512, 512, `<circle cx="256" cy="256" r="${R}" fill="${G1}"/><circle cx="256" cy="252" r="${R - 8}" fill="${W}"/>
<circle cx="256" cy="256" r="${R * 0.62}" fill="none" stroke="${G1}" stroke-width="10"/>${swirl}
<path d="M150 170 q50 -50 120 -56" stroke="#fff" stroke-width="14" fill="none" stroke-linecap="round" opacity="0.9"/>`));
  // The lines reuse the wall's own r and b, so they run parallel to the rim. The last one sits 4
  // px above the lower edge so that its 6 px stroke stays on the wall.
  const w = wallDoc(1, (cx, r, b, h) => `<path d="${wallPath(cx, r, b, h, 6)}" fill="${W}"/>
<path d="M${cx - r} ${6 + h * 0.5} A${r} ${b} 0 0 0 ${cx + r} ${6 + h * 0.5}" stroke="${G2}" stroke-width="12" fill="none"/>
<path d="M${cx - r} ${6 + h * 0.5 + 16} A${r} ${b} 0 0 0 ${cx + r} ${6 + h * 0.5 + 16}" stroke="${G1}" stroke-width="8" fill="none"/>
<path d="M${cx - r} ${6 + h - 4} A${r} ${b} 0 0 0 ${cx + r} ${6 + h - 4}" stroke="${G3}" stroke-width="6" fill="none" opacity="0.6"/>`);
  out(K('dodai_side_1'), w.svg);
}

function macaron() {
  const R = rpx(BOOK[2].r);
  // The grey disc is 6 px larger and 6 px lower, so its top meets the white one's at y 56 and it
  // shows as a crescent below.
  out(K('dodai_top_2'), sticker(512, 512, `<circle cx="256" cy="262" r="${R + 6}" fill="${G2}"/><circle cx="256" cy="256" r="${R}" fill="${W}"/>
<circle cx="256" cy="256" r="${R * 0.7}" fill="${G1}" opacity="0.7"/><ellipse cx="200" cy="196" rx="58" ry="30" fill="#fff" transform="rotate(-30 200 196)"/>`));
  const { r, h } = BOOK[2];
  const Rr = rpx(r), b = Rr * ARC;
  // Shells above and below; the filling band between them is its own (tinted) picture.
  const shells = (cx) => `<path d="M${cx - Rr} 6 A${Rr} ${b} 0 0 0 ${cx + Rr} 6 L${cx + Rr} ${6 + h * 0.32} A${Rr} ${b} 0 0 1 ${cx - Rr} ${6 + h * 0.32} Z" fill="${W}"/>
<path d="M${cx - Rr + 6} ${6 + h * 0.32 + 4} q10 8 20 0 q10 8 20 0" stroke="${G2}" stroke-width="6" fill="none"/>
<path d="M${cx - Rr} ${6 + h * 0.62} A${Rr} ${b} 0 0 0 ${cx + Rr} ${6 + h * 0.62} L${cx + Rr} ${6 + h} A${Rr} ${b} 0 0 1 ${cx - Rr} ${6 + h} Z" fill="${G1}"/>
<path d="M${cx - Rr} ${6 + h * 0.62} A${Rr} ${b} 0 0 0 ${cx + Rr} ${6 + h * 0.62}" stroke="${G2}" stroke-width="8" fill="none"/>`;
  // The shell and filling pictures share this height (245, plus 16), so they line up when laid on
  // each other; change one canvas only together with the other.
  const H = Math.round(h + b);
  out(K('dodai_side_2'), sticker(512, H + 16, shells(256), { shadowDy: 2, grow: 4 }));
  // The band runs from 0.30 to 0.66 of h while the shells leave 0.32 to 0.62 open, so it tucks 2.6
  // px and 5.2 px under their edges and no gap shows. Zero shadow opacity keeps it from adding a
  // second shadow.
  out(K('dodai_fill_2'), sticker(512, H + 16, `<path d="M${256 - Rr + 10} ${6 + h * 0.3} A${Rr - 10} ${b} 0 0 0 ${256 + Rr - 10} ${6 + h * 0.3} L${256 + Rr - 10} ${6 + h * 0.66} A${Rr - 10} ${b} 0 0 1 ${256 - Rr + 10} ${6 + h * 0.66} Z" fill="${W}"/>
<path d="M${256 - Rr + 14} ${6 + h * 0.48} A${Rr} ${b} 0 0 0 ${256 + Rr - 14} ${6 + h * 0.48}" stroke="${G1}" stroke-width="8" fill="none"/>`, { shadowOpacity: 0, grow: 2 }));
}

function pudding() {
  const R = rpx(BOOK[4].r);
  out(K('dodai_top_4'), sticker(512, 512, `<circle cx="256" cy="256" r="${R}" fill="#B5652B"/><circle cx="256" cy="250" r="${R - 12}" fill="#D4873D"/>
<ellipse cx="206" cy="196" rx="60" ry="26" fill="#F0B066" transform="rotate(-30 206 196)"/>`));
  const { r, h } = BOOK[4];
  // The pudding widens downwards: 211.1 at the rim becomes 244.9 at the foot. The cap of 248 keeps
  // the foot 8 px inside the picture and takes effect once r passes about 0.96.
  const Rt = rpx(r), b = Rt * ARC, Rb = Math.min(248, Rt * 1.16), bb = Rb * ARC;
  // Height follows the foot's deeper curve bb, since that is the lowest edge here; using b would
  // cut off about 19 px.
  const H = Math.round(h + bb);
  // The brown band widens by 4 px over its 28 px of height, less than the 5.6 px the wall gains
  // there, so it stays inside the wall's outline.
  out(K('dodai_side_4'), sticker(512, H + 16, `<path d="M${256 - Rt} 6 A${Rt} ${b} 0 0 0 ${256 + Rt} 6 L${256 + Rb} ${6 + h} A${Rb} ${bb} 0 0 1 ${256 - Rb} ${6 + h} Z" fill="#FFE08A"/>
<path d="M${256 - Rt} 6 A${Rt} ${b} 0 0 0 ${256 + Rt} 6 L${256 + Rt + 4} 34 A${Rt + 4} ${b} 0 0 1 ${256 - Rt - 4} 34 Z" fill="#C9742F"/>
<path d="M${256 - Rt * 0.7} 60 L${256 - Rb * 0.72} ${h - 10}" stroke="#fff" stroke-width="14" stroke-linecap="round" opacity="0.6"/>`, { shadowDy: 2, grow: 4 }));
}

function puff() {
  const R = rpx(BOOK[5].r);
  let bumps = '';
  for (let i = 0; i < 9; i++) {
    const a = (i / 9) * Math.PI * 2;
    // Each bump reaches from 0.09 to 1.01 of R. The disc painted after them, at 0.62 R, covers the
    // small hole left in the middle and leaves a lumpy rim.
    bumps += `<circle cx="${(256 + R * 0.55 * Math.cos(a)).toFixed(1)}" cy="${(256 + R * 0.55 * Math.sin(a)).toFixed(1)}" r="${(R * 0.46).toFixed(1)}" fill="#E9B16A"/>`;
  }
  out(K('dodai_top_5'), sticker(512, 512, `${bumps}<circle cx="256" cy="256" r="${R * 0.62}" fill="#F1C27F"/>
<path d="M200 246 l24 -16 l18 14 M262 292 l20 -12 l22 10" stroke="#D59A55" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round" opacity="0.8"/>
<ellipse cx="214" cy="200" rx="40" ry="18" fill="#FCE3B5" transform="rotate(-30 214 200)"/>`));
  const { r, h } = BOOK[5];
  const Rr = rpx(r), b = Rr * ARC;
  const H = Math.round(h + b);
  // Unlike the straight walls, the sides curve in to 0.8 of the radius at the base (211 to 169
  // px), so this outline is written out here and does not use wallPath.
  out(K('dodai_side_5'), sticker(512, H + 16, `<path d="M${256 - Rr} 6 A${Rr} ${b} 0 0 0 ${256 + Rr} 6 Q${256 + Rr + 6} ${h} ${256 + Rr * 0.8} ${h + b * 0.6} A${Rr * 0.8} ${b * 0.8} 0 0 1 ${256 - Rr * 0.8} ${h + b * 0.6} Q${256 - Rr - 6} ${h} ${256 - Rr} 6 Z" fill="#E3A55C"/>
<path d="M${256 - Rr * 0.9} ${h * 0.45} q${Rr * 0.5} 26 ${Rr * 0.9} 10 q${Rr * 0.5} 20 ${Rr * 0.9} -8" stroke="#F6CF92" stroke-width="12" fill="none" stroke-linecap="round"/>
<path d="M${256 - Rr * 0.6} ${h + 20} q${Rr * 0.6} 24 ${Rr * 1.2} 0" stroke="#C0803E" stroke-width="8" fill="none" stroke-linecap="round"/>`, { shadowDy: 2, grow: 4 }));
}

function tart() {
  const R = rpx(BOOK[6].r);
  let flutes = '';
  for (let i = 0; i < 24; i++) {
    const a = (i / 24) * Math.PI * 2;
    // Centres at 0.95 R with radius 18 reach 250 px, still inside the half width of 256. The disc
    // at 0.93 R goes over them and leaves their outer parts as a fluted edge.
    flutes += `<circle cx="${(256 + R * 0.95 * Math.cos(a)).toFixed(1)}" cy="${(256 + R * 0.95 * Math.sin(a)).toFixed(1)}" r="18" fill="#DDA35D"/>`;
  }
  out(K('dodai_top_6'), sticker(512, 512, `${flutes}<circle cx="256" cy="256" r="${R * 0.93}" fill="#E8B56E"/>
<circle cx="256" cy="256" r="${R * 0.8}" fill="#FFF1C9"/><circle cx="256" cy="256" r="${R * 0.8}" fill="none" stroke="#F5D98E" stroke-width="10"/>
<ellipse cx="206" cy="200" rx="56" ry="22" fill="#fff" opacity="0.8" transform="rotate(-30 206 200)"/>`));
  const { r, h } = BOOK[6];
  const Rr = rpx(r), b = Rr * ARC;
  const H = Math.round(h + b);
  let ribs = '';
  for (let i = -9; i <= 9; i++) {
    // Dividing by 9.5 rather than 9 holds the end ribs at 0.947 of the radius, just short of the
    // wall's sides, where the rim is vertical.
    const x = 256 + (i / 9.5) * Rr;
    // This is the rim's ellipse solved for y, so each rib starts on the curve: y 147 at the
    // middle, about 51 at the ends. The max guards sqrt against a value below zero, which would
    // put NaN in the path.
    const yTop = 6 + b * Math.sqrt(Math.max(0, 1 - ((x - 256) / Rr) ** 2));
    // A rib starts 4 px under the rim and is h - 10 long (70 px), so it ends 6 px above the lower
    // edge.
    ribs += `<path d="M${x.toFixed(1)} ${(yTop + 4).toFixed(1)} v${h - 10}" stroke="#C98B45" stroke-width="5" stroke-linecap="round" opacity="0.7"/>`;
  }
  // The rim highlight comes last so that it covers the ribs' round upper ends.
  out(K('dodai_side_6'), sticker(512, H + 16, `<path d="${wallPath(256, Rr, b, h, 6)}" fill="#E0A865"/>${ribs}
<path d="M${256 - Rr} 6 A${Rr} ${b} 0 0 0 ${256 + Rr} 6" stroke="#F2C98A" stroke-width="10" fill="none"/>`, { shadowDy: 2, grow: 4 }));
}

function pieces() {
  // A plate from above: a pale rim and a shallow well.
  out(K('sara'), picture(256, `<circle cx="128" cy="128" r="122" fill="#E8EEF2"/><circle cx="128" cy="128" r="112" fill="#FFFFFF"/>
<circle cx="128" cy="128" r="82" fill="#F3F7F9"/><circle cx="128" cy="128" r="82" fill="none" stroke="#DDE6EC" stroke-width="4"/>
<path d="M40 96 q20 -44 66 -60" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round"/>`, { inset: 6, shadowDy: 4 }));
  // The dark centre is flat out to 0.55 of the radius (137 px) and then fades to nothing at 250,
  // inside the picture, so no hard edge shows.
  out(K('shadow'), doc(512, 512, `<defs><radialGradient id="sh"><stop offset="0.55" stop-color="#5A3420" stop-opacity="0.28"/><stop offset="1" stop-color="#5A3420" stop-opacity="0"/></radialGradient></defs><circle cx="256" cy="256" r="250" fill="url(#sh)"/>`));
  // The piping bag lying on the table, its nozzle at the bottom-left corner (where the blob comes out).
  out(K('sibori'), picture(256, `<g transform="rotate(-135 128 128) translate(0 -10)">${D.pipingBag()}</g>`, { inset: 10 }));
  // The empty bag's bubble.
  out(K('sibori_empty'), picture(128, `<path d="M40 40 h176 q20 0 20 20 v96 q0 20 -20 20 h-96 l-36 34 l6 -34 h-50 q-20 0 -20 -20 v-96 q0 -20 20 -20 Z" fill="#fff"/>
<g transform="translate(86 58) scale(0.5)">${D.pipingBag()}</g><path d="M150 86 l40 40 M190 86 l-40 40" stroke="${C.pinkDeep}" stroke-width="14" stroke-linecap="round"/>`, { inset: 8 }));
  // A cream rosette from above, white and grey so the flavour colours it.
  let petals = '';
  // Tones alternate, and eight is even, so the last petal also differs from the first; an odd
  // count would put two of the same tone side by side.
  for (let i = 0; i < 8; i++) petals += `<ellipse cx="128" cy="62" rx="34" ry="50" fill="${i % 2 ? W : G1}" transform="rotate(${i * 45} 128 128)"/>`;
  // The body is laid out in a 256 box with its centre at 128, although the picture is 128 px. The
  // disc hides the petals' inner ends, and a paler line replaces the default outline.
  out(K('cream'), picture(128, `${petals}<circle cx="128" cy="128" r="52" fill="${W}"/>
<path d="M128 128 m-30 0 a30 30 0 1 1 30 30 a18 18 0 1 1 -14 -22" stroke="${G2}" stroke-width="9" fill="none" stroke-linecap="round"/>
<circle cx="108" cy="100" r="10" fill="#fff"/>`, { inset: 10, lineColor: '#9A8F86', lineOpacity: 0.7 }));
}

function table() {
  // A gingham cloth from above, soft light in the middle.
  let checks = '';
  // 640 makes exactly 10 columns, but 1136 makes 17.75 rows, so the 18th row is cut off by the
  // picture's edge.
  for (let y = 0; y < 1136; y += 64) for (let x = 0; x < 640; x += 64) {
    // x and y are multiples of 64, so the quotient is a whole number and its parity gives a
    // chessboard: (0, 0) is coloured, (64, 0) is not.
    if (((x + y) / 64) % 2 === 0) checks += `<rect x="${x}" y="${y}" width="64" height="64" fill="#F7C9D2" opacity="0.55"/>`;
  }
  let stripes = '';
  // Each stripe covers half a cell. Where these cross the horizontal ones, the two 0.25 layers add
  // up to about 0.44, which gives the woven look.
  for (let x = 0; x < 640; x += 64) stripes += `<rect x="${x}" y="0" width="32" height="1136" fill="#F3B3C1" opacity="0.25"/>`;
  for (let y = 0; y < 1136; y += 64) stripes += `<rect x="0" y="${y}" width="640" height="32" fill="#F3B3C1" opacity="0.25"/>`;
  out(K('table'), doc(640, 1136, `<rect width="640" height="1136" fill="#FFF4EC"/>${checks}${stripes}
<defs><radialGradient id="lt" cx="0.5" cy="0.55" r="0.7"><stop offset="0" stop-color="#fff" stop-opacity="0.55"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
<rect width="640" height="1136" fill="url(#lt)"/>`));
}

function icons() {
  const ic = (n, body) => out(K(n), picture(128, body, { inset: 12 }));
  // Draws just the shaft; the icons that need a head add it as a separate filled path, so moving a
  // shaft means moving its head too.
  const arrow = (d, col) => `<path d="${d}" stroke="${col}" stroke-width="22" fill="none" stroke-linecap="round" stroke-linejoin="round"/>`;
  ic('icon_move', `<circle cx="128" cy="128" r="110" fill="${C.mint}"/>${arrow('M128 52 v152 M52 128 h152', '#fff')}
<path d="M128 30 l28 34 h-56 Z M128 226 l28 -34 h-56 Z M30 128 l34 28 v-56 Z M226 128 l-34 28 v-56 Z" fill="#fff"/>`);
  ic('icon_rotation', `<circle cx="128" cy="128" r="110" fill="${C.butter}"/>${arrow('M190 128 a62 62 0 1 1 -22 -48', '#fff')}<path d="M150 52 l50 8 l-16 48 Z" fill="#fff"/>`);
  ic('icon_naname', `<circle cx="128" cy="128" r="110" fill="${C.sky}"/><ellipse cx="128" cy="112" rx="72" ry="30" fill="#fff"/>
<path d="M56 112 v40 a72 30 0 0 0 144 0 v-40 a72 30 0 0 1 -144 0 Z" fill="${C.pinkLight}"/><ellipse cx="128" cy="112" rx="72" ry="30" fill="#fff" stroke="${C.skyDark}" stroke-width="6"/>`);
  ic('icon_top', `<circle cx="128" cy="128" r="110" fill="${C.sky}"/><circle cx="128" cy="128" r="74" fill="#fff" stroke="${C.skyDark}" stroke-width="6"/>
<circle cx="128" cy="128" r="44" fill="${C.pinkLight}"/><circle cx="128" cy="128" r="14" fill="${C.pinkDeep}"/>`);
  // The horizontal bar is always drawn; a true sign adds the upright, turning minus into plus.
  const lens = (sign) => `<circle cx="110" cy="110" r="62" fill="#fff" stroke="${C.lineDark}" stroke-width="16"/>${arrow('M156 156 l52 52', C.lineDark)}
${arrow('M80 110 h60', C.pinkDeep)}${sign ? arrow('M110 80 v60', C.pinkDeep) : ''}`;
  ic('icon_big', `<circle cx="128" cy="128" r="110" fill="${C.pinkLight}"/>${lens(true)}`);
  ic('icon_small', `<circle cx="128" cy="128" r="110" fill="${C.pinkLight}"/>${lens(false)}`);
  ic('icon_reset', `<circle cx="128" cy="128" r="110" fill="${C.pink}"/>${arrow('M72 128 a56 56 0 1 0 18 -42', '#fff')}<path d="M60 60 l50 12 l-34 40 Z" fill="#fff"/>`);
  ic('icon_sample', emojiPic('shortcake'));
  // The question mark is live text, so its shape depends on Comfortaa being available to whatever
  // renders the picture.
  ic('icon_hint', `<circle cx="128" cy="128" r="110" fill="${C.butter}"/><circle cx="128" cy="128" r="92" fill="#fff"/>
<text x="128" y="172" font-family="Comfortaa" font-weight="700" font-size="130" text-anchor="middle" fill="${C.butterDark}">?</text>`);
  ic('icon_preview', emojiPic('magnifying-glass-tilted-left'));
}

function build() {
  cake();
  macaron();
  pudding();
  puff();
  tart();
  pieces();
  table();
  icons();
}

// BOOK, S and ARC go out with build so that other code can work from the same sizes as the
// pictures.
module.exports = { build, BOOK, S, ARC };
