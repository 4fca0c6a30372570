'use strict';
// The decorating stage: the five books' bases seen from above (a top lying flat) and from the front (a wall whose
// top edge follows the top's near rim, so the tilted view reads as the sweet seen from the side), the plate, the
// piping bag with its empty bubble, the cream blob, the tablecloth and the button icons. Parts the game tints
// (the cake's cream, the macaron's shells and filling, the blob) are drawn white and grey.
const { C, out, doc, nextId, picture, stickerFilter, emojiPic } = require('./core');
const D = require('./draw');
const { PIECES } = require('./sweets');

const K = (n) => `Sprite/Kazarituke/${n}`;
/**
 * The tones run from lightest to darkest. Under a tint that multiplies the picture, white shows
 * the flavour in full and G2 (D9, 217 of 255) shows it at about 85 percent, so shading survives
 * any colour.
 */
const W = '#FFFFFF', G1 = '#EFEFEF', G2 = '#D9D9D9', G3 = '#B5B5B5';

// Picture scale in the scene: 100 px per unit at 0.45, so a radius of R units is R / 0.45 * 100 px.
const S = 0.45;
const rpx = (r) => (r / S) * 100;
const ARC = 0.577; // the top's near rim seen from the tilted camera, relative to its width
// Top radius (units) and wall height (px) per book; tools/prefabs/decorating.py stands each wall by its picture's
// height. TAPER: how much wider a wall's foot is drawn than its top, so that under the tilted camera's perspective
// (its foot lies farther away) the sides stand straight instead of the top overhanging them; measured for the
// stage's camera, zoomed or not.
const BOOK = {
  1: { r: 1.1, h: 150, taper: 1.068 }, 2: { r: 0.9, h: 150, taper: 1.06 }, 4: { r: 0.95, h: 170, taper: 1.073 },
  5: { r: 0.95, h: 150, taper: 1.064 }, 6: { r: 1.1, h: 80, taper: 1.052 },
};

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

// The wall: the band between the near rim of the top (radius r, depth b) and the same rim h lower, drawn wider at
// its foot by the book's taper.
function wallPath(cx, r, b, h, top, t) {
  const y0 = top, rb = r * t, bb = b * t;
  return `M${cx - r} ${y0} A${r} ${b} 0 0 0 ${cx + r} ${y0} L${cx + rb} ${y0 + h} A${rb} ${bb} 0 0 1 ${cx - rb} ${y0 + h} Z`;
}

// The near rim's arc at height y, between the top (radius r) and the foot (r times the taper) in proportion.
function rimAt(cx, r, b, h, t, y, top) {
  const k = 1 + (t - 1) * Math.min(1, Math.max(0, (y - top) / h));
  const rr = r * k, bb = b * k;
  return { d: `M${(cx - rr).toFixed(1)} ${y.toFixed(1)} A${rr.toFixed(1)} ${bb.toFixed(1)} 0 0 0 ${(cx + rr).toFixed(1)} ${y.toFixed(1)}`, r: rr, b: bb };
}

// A wall picture wide enough for its foot; inner(cx, r, b, h, t) draws it with its top rim 6 px below the top
// edge. depth: how far below the rim line the picture reaches (the foot's own rim, or a rounded bottom); widest:
// its widest half-width relative to the top's radius.
function wallDoc(book, inner, depth, widest) {
  const { r, h, taper } = BOOK[book];
  const R = rpx(r), b = R * ARC;
  const H = Math.round(depth != null ? depth(R, b, h, taper) : h + b * taper);
  const W = 2 * Math.ceil(R * (widest != null ? widest : taper) + 24);
  return { svg: sticker(W, H + 16, inner(W / 2, R, b, h, taper), { shadowDy: 2, grow: 4 }), W, H };
}

function cake() {
  const R = rpx(BOOK[1].r);
  let swirl = '';
  for (let i = 0; i < 12; i++) {
    const a = (i / 12) * Math.PI * 2;
    swirl += `<circle cx="${(256 + (R - 22) * Math.cos(a)).toFixed(1)}" cy="${(256 + (R - 22) * Math.sin(a)).toFixed(1)}" r="17" fill="${W}" stroke="${G2}" stroke-width="5"/>`;
  }
  out(K('dodai_top_1'), sticker(512, 512, `<circle cx="256" cy="256" r="${R}" fill="${G1}"/><circle cx="256" cy="252" r="${R - 8}" fill="${W}"/>
<circle cx="256" cy="256" r="${R * 0.62}" fill="none" stroke="${G1}" stroke-width="10"/>${swirl}
<path d="M150 170 q50 -50 120 -56" stroke="#fff" stroke-width="14" fill="none" stroke-linecap="round" opacity="0.9"/>`));
  const w = wallDoc(1, (cx, r, b, h, t) => `<path d="${wallPath(cx, r, b, h, 6, t)}" fill="${W}"/>
<path d="${rimAt(cx, r, b, h, t, 6 + h * 0.5, 6).d}" stroke="${G2}" stroke-width="12" fill="none"/>
<path d="${rimAt(cx, r, b, h, t, 6 + h * 0.5 + 16, 6).d}" stroke="${G1}" stroke-width="8" fill="none"/>
<path d="${rimAt(cx, r, b, h, t, 6 + h - 4, 6).d}" stroke="${G3}" stroke-width="6" fill="none" opacity="0.6"/>`);
  out(K('dodai_side_1'), w.svg);
}

// The macaron seen from the side: two domed shells, each on its ruffled foot, the filling between them (a picture
// of its own, tinted with the chocolate). The shells bulge and round off, which a cake's straight wall never does.
function macaron() {
  const R = rpx(BOOK[2].r);
  out(K('dodai_top_2'), sticker(512, 512, `<defs><radialGradient id="dome" cx="0.42" cy="0.38" r="0.62"><stop offset="0" stop-color="${W}"/><stop offset="0.7" stop-color="#F7F7F7"/><stop offset="1" stop-color="${G2}"/></radialGradient></defs>
<circle cx="256" cy="262" r="${R + 6}" fill="${G2}"/><circle cx="256" cy="256" r="${R}" fill="url(#dome)"/>
<ellipse cx="196" cy="190" rx="62" ry="30" fill="#fff" transform="rotate(-30 196 190)"/><ellipse cx="318" cy="330" rx="26" ry="12" fill="#fff" opacity="0.6" transform="rotate(-30 318 330)"/>`));
  const ruffle = (cx, r, b, y, col) => {
    let s = '';
    for (let i = 0; i <= 26; i++) {
      const x = -1 + (2 * i) / 26;
      s += `<circle cx="${(cx + x * r).toFixed(1)}" cy="${(y + b * Math.sqrt(Math.max(0, 1 - x * x))).toFixed(1)}" r="11" fill="${col}"/>`;
    }
    return s;
  };
  const depth = (Rr, b, h, t) => h + b * t * 0.94 + 10;
  const w = wallDoc(2, (cx, r, b, h, t) => {
    const y0 = 6, topShell = y0 + h * 0.24, foot1 = y0 + h * 0.34, foot2 = y0 + h * 0.64, bottomShell = y0 + h * 0.74;
    const a = rimAt(cx, r, b, h, t, topShell, y0), c = rimAt(cx, r, b, h, t, bottomShell, y0), e = rimAt(cx, r, b, h, t, y0 + h, y0);
    // Top shell: out from the rim and back in to its foot.
    const shellTop = `<path d="M${cx - r} ${y0} A${r} ${b} 0 0 0 ${cx + r} ${y0} Q${cx + a.r * 1.05} ${(y0 + topShell) / 2} ${cx + a.r} ${topShell} A${a.r} ${a.b} 0 0 1 ${cx - a.r} ${topShell} Q${cx - a.r * 1.05} ${(y0 + topShell) / 2} ${cx - r} ${y0} Z" fill="${W}"/>`;
    // Bottom shell: from its foot out and down to a rounded underside.
    const shellBottom = `<path d="M${cx - c.r} ${bottomShell} A${c.r} ${c.b} 0 0 0 ${cx + c.r} ${bottomShell} Q${cx + e.r * 1.04} ${(bottomShell + y0 + h) / 2} ${cx + e.r * 0.94} ${y0 + h} A${e.r * 0.94} ${e.b * 0.94} 0 0 1 ${cx - e.r * 0.94} ${y0 + h} Q${cx - e.r * 1.04} ${(bottomShell + y0 + h) / 2} ${cx - c.r} ${bottomShell} Z" fill="${G1}"/>`;
    const f1 = rimAt(cx, r, b, h, t, foot1, y0), f2 = rimAt(cx, r, b, h, t, foot2, y0);
    return `<path d="${wallPath(cx, a.r * 0.97, a.b * 0.97, foot2 - topShell, topShell, f2.r / a.r)}" fill="${G2}"/>
${shellBottom}${ruffle(cx, f2.r * 0.99, f2.b, foot2, G2)}
<path d="${rimAt(cx, r, b, h, t, bottomShell + (y0 + h - bottomShell) * 0.45, y0).d}" stroke="#fff" stroke-width="10" fill="none" opacity="0.55"/>
${shellTop}${ruffle(cx, f1.r * 0.99, f1.b, (topShell + foot1) / 2 - 2, G1)}
<path d="${rimAt(cx, r, b, h, t, y0 + h * 0.1, y0).d}" stroke="${G1}" stroke-width="8" fill="none"/>`;
  }, depth, 1.05 * BOOK[2].taper);
  out(K('dodai_side_2'), w.svg);
  // The filling between the feet, a little inside the shells.
  const { r, h, taper } = BOOK[2];
  const Rr = rpx(r), b = Rr * ARC, cx = w.W / 2;
  const y1 = 6 + h * 0.4, y2 = 6 + h * 0.6;
  const f1 = rimAt(cx, Rr, b, h, taper, y1, 6), f2 = rimAt(cx, Rr, b, h, taper, y2, 6);
  out(K('dodai_fill_2'), sticker(w.W, w.H + 16, `<path d="M${cx - f1.r * 0.9} ${y1} A${f1.r * 0.9} ${f1.b} 0 0 0 ${cx + f1.r * 0.9} ${y1} L${cx + f2.r * 0.9} ${y2} A${f2.r * 0.9} ${f2.b} 0 0 1 ${cx - f2.r * 0.9} ${y2} Z" fill="${W}"/>
<path d="${rimAt(cx, Rr * 0.88, b, h, taper, (y1 + y2) / 2, 6).d}" stroke="${G1}" stroke-width="7" fill="none"/>`, { shadowOpacity: 0, grow: 2 }));
}

function pudding() {
  const R = rpx(BOOK[4].r);
  out(K('dodai_top_4'), sticker(512, 512, `<circle cx="256" cy="256" r="${R}" fill="#B5652B"/><circle cx="256" cy="250" r="${R - 12}" fill="#D4873D"/>
<ellipse cx="206" cy="196" rx="60" ry="26" fill="#F0B066" transform="rotate(-30 206 196)"/>`));
  // A pudding flares towards its foot on top of the taper.
  const FLARE = 1.16;
  const w = wallDoc(4, (cx, Rt, b, h, t) => {
    const Rb = Rt * FLARE * t, bb = b * FLARE * t;
    return `<path d="M${cx - Rt} 6 A${Rt} ${b} 0 0 0 ${cx + Rt} 6 L${cx + Rb} ${6 + h} A${Rb} ${bb} 0 0 1 ${cx - Rb} ${6 + h} Z" fill="#FFE08A"/>
<path d="M${cx - Rt} 6 A${Rt} ${b} 0 0 0 ${cx + Rt} 6 L${cx + Rt + 4} 34 A${Rt + 4} ${b} 0 0 1 ${cx - Rt - 4} 34 Z" fill="#C9742F"/>
<path d="M${cx - Rt * 0.7} 60 L${cx - Rb * 0.72} ${h - 10}" stroke="#fff" stroke-width="14" stroke-linecap="round" opacity="0.6"/>`;
  }, (Rt, b, h, t) => h + b * FLARE * t, FLARE * BOOK[4].taper);
  out(K('dodai_side_4'), w.svg);
}

function puff() {
  const R = rpx(BOOK[5].r);
  let bumps = '';
  for (let i = 0; i < 9; i++) {
    const a = (i / 9) * Math.PI * 2;
    bumps += `<circle cx="${(256 + R * 0.55 * Math.cos(a)).toFixed(1)}" cy="${(256 + R * 0.55 * Math.sin(a)).toFixed(1)}" r="${(R * 0.46).toFixed(1)}" fill="#E9B16A"/>`;
  }
  out(K('dodai_top_5'), sticker(512, 512, `${bumps}<circle cx="256" cy="256" r="${R * 0.62}" fill="#F1C27F"/>
<path d="M200 246 l24 -16 l18 14 M262 292 l20 -12 l22 10" stroke="#D59A55" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round" opacity="0.8"/>
<ellipse cx="214" cy="200" rx="40" ry="18" fill="#FCE3B5" transform="rotate(-30 214 200)"/>`));
  // Bulging out below the rim, then round underneath; the picture reaches down to the rounded underside.
  const w = wallDoc(5, (cx, Rr, b, h, t) => {
    const Rf = Rr * 0.8 * t, bf = b * 0.8 * t, yf = h + b * 0.6;
    return `<path d="M${cx - Rr} 6 A${Rr} ${b} 0 0 0 ${cx + Rr} 6 Q${cx + Rr * t + 6} ${h} ${cx + Rf} ${yf} A${Rf} ${bf} 0 0 1 ${cx - Rf} ${yf} Q${cx - Rr * t - 6} ${h} ${cx - Rr} 6 Z" fill="#E3A55C"/>
<path d="M${cx - Rr * 0.9} ${h * 0.45} q${Rr * 0.5} 26 ${Rr * 0.9} 10 q${Rr * 0.5} 20 ${Rr * 0.9} -8" stroke="#F6CF92" stroke-width="12" fill="none" stroke-linecap="round"/>
<path d="M${cx - Rr * 0.6} ${h + 20} q${Rr * 0.6} 24 ${Rr * 1.2} 0" stroke="#C0803E" stroke-width="8" fill="none" stroke-linecap="round"/>`;
  }, (Rr, b, h, t) => h + b * 0.6 + b * 0.8 * t + 6, BOOK[5].taper + 0.05);
  out(K('dodai_side_5'), w.svg);
}

function tart() {
  const R = rpx(BOOK[6].r);
  let flutes = '';
  for (let i = 0; i < 24; i++) {
    const a = (i / 24) * Math.PI * 2;
    flutes += `<circle cx="${(256 + R * 0.95 * Math.cos(a)).toFixed(1)}" cy="${(256 + R * 0.95 * Math.sin(a)).toFixed(1)}" r="18" fill="#DDA35D"/>`;
  }
  out(K('dodai_top_6'), sticker(512, 512, `${flutes}<circle cx="256" cy="256" r="${R * 0.93}" fill="#E8B56E"/>
<circle cx="256" cy="256" r="${R * 0.8}" fill="#FFF1C9"/><circle cx="256" cy="256" r="${R * 0.8}" fill="none" stroke="#F5D98E" stroke-width="10"/>
<ellipse cx="206" cy="200" rx="56" ry="22" fill="#fff" opacity="0.8" transform="rotate(-30 206 200)"/>`));
  const w = wallDoc(6, (cx, Rr, b, h, t) => {
    let ribs = '';
    for (let i = -9; i <= 9; i++) {
      const u = i / 9.5;
      const x0 = cx + u * Rr, x1 = cx + u * Rr * t;
      const yTop = 6 + b * Math.sqrt(Math.max(0, 1 - u * u));
      ribs += `<path d="M${x0.toFixed(1)} ${(yTop + 4).toFixed(1)} L${x1.toFixed(1)} ${(yTop + h - 6).toFixed(1)}" stroke="#C98B45" stroke-width="5" stroke-linecap="round" opacity="0.7"/>`;
    }
    return `<path d="${wallPath(cx, Rr, b, h, 6, t)}" fill="#E0A865"/>${ribs}
<path d="M${cx - Rr} 6 A${Rr} ${b} 0 0 0 ${cx + Rr} 6" stroke="#F2C98A" stroke-width="10" fill="none"/>`;
  });
  out(K('dodai_side_6'), w.svg);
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

// The stage's own pieces of the ingredients that go on a sweet cut (tools/prefabs/decorating.py places them).
function cutPieces() {
  for (const [z, draw] of Object.entries(PIECES)) out(K(`slice_${z}`), picture(256, draw()));
}

function build() {
  cutPieces();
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
