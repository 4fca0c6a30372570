'use strict';
// The dragging stages (mixing, whisking, rolling): the counter background, bowl, pot and stove, the
// ingredient pieces and what they pour, the batter pictures, the cream stages, the stirring ring with
// its knob and arrow, whisk and spatula, rolling pin and dough, the step row and the particles.
const { C, out, outSheet, doc, nextId, picture, shadowFilter } = require('./core');
const D = require('./draw');

const CK = (n) => `Sprite/Cooking/${n}`;
const W = 640, H = 1136;

// A seeded random source, so every run draws the same speckles.
function rng(seed) {
  // A seed of 0 is replaced by 1. The largest product, about 7.1e15, stays below 2^53, so the
  // arithmetic is exact before >>> 0 reduces it modulo 2^32; a much larger multiplier would lose
  // low bits. Results lie from 0 up to but not including 1: seed 1 first gives 1015568748 /
  // 4294967296, about 0.2365. Each caller draws from one stream in order, so an added or moved
  // call changes the values after it.
  let s = seed >>> 0 || 1;
  return () => { s = (s * 1664525 + 1013904223) >>> 0; return s / 4294967296; };
}

// ---- backgrounds ----

function counter(kind) {
  // kind is 0, 1 or 2 as build passes it. Kind 2 has mint wall tiles and a cloth set 20 units
  // lower, kind 1 a blue cloth, and the rest is pink. The layers are painted back to front, so
  // their order matters.
  const id = nextId('g');
  let s = `<defs><linearGradient id="${id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFF4E6"/><stop offset="1" stop-color="#FFE6D2"/></linearGradient></defs>`;
  s += `<rect width="${W}" height="${H}" fill="url(#${id})"/>`;
  // Tiled wall at the top, a wooden counter below.
  for (let y = 0; y < 300; y += 56) for (let x = (y / 56) % 2 ? -28 : 0; x < W; x += 56)
    s += `<rect x="${x + 3}" y="${y + 3}" width="50" height="50" rx="8" fill="${kind === 2 ? '#E4F4EE' : '#FFE9EF'}"/>`;
  // The last row of tiles runs from y 283 to 333, past the foot of the wall. The ledge, its shade
  // and the counter must therefore come after the tiles, to cover that overhang.
  s += `<rect x="0" y="296" width="${W}" height="20" fill="${C.choco}"/><rect x="0" y="314" width="${W}" height="8" fill="${C.chocoDark}" opacity="0.5"/>`;
  s += `<rect x="0" y="322" width="${W}" height="${H - 322}" fill="#F2D3A8"/>`;
  for (let i = 0; i < 9; i++) s += `<path d="M0 ${360 + i * 96} Q320 ${340 + i * 96} ${W} ${366 + i * 96}" stroke="#E4BE8A" stroke-width="5" fill="none" opacity="0.7"/>`;
  // A checked cloth under the work.
  const cy = kind === 2 ? 640 : 620;
  s += `<g opacity="0.92"><rect x="40" y="${cy - 250}" width="560" height="520" rx="40" fill="#fff"/>`;
  // Eight columns 70 apart fill the cloth's 560 width and eight rows 65 apart its 520 height, each
  // stripe about half its step. Both sets are translucent, so the squares where they cross come
  // out darker and make the gingham pattern.
  for (let x = 0; x < 8; x++) s += `<rect x="${40 + x * 70}" y="${cy - 250}" width="35" height="520" fill="${kind === 1 ? '#CDEBF3' : '#FFD4DF'}" opacity="0.55"/>`;
  for (let y = 0; y < 8; y++) s += `<rect x="40" y="${cy - 250 + y * 65}" width="560" height="32" fill="${kind === 1 ? '#CDEBF3' : '#FFD4DF'}" opacity="0.45"/>`;
  s += `</g>`;
  // Little decorations on the wall shelf.
  s += `<g transform="translate(470 190)"><rect x="-70" y="0" width="160" height="14" rx="6" fill="${C.choco}"/>
<circle cx="-40" cy="-24" r="24" fill="${C.butter}"/><rect x="0" y="-56" width="36" height="56" rx="10" fill="${C.mint}"/><rect x="46" y="-40" width="30" height="40" rx="8" fill="${C.pink}"/></g>`;
  return doc(W, H, s);
}

// ---- bowl, pot, stove ----

function bowl() {
  // One id serves two definitions: the bare id names the gradient, and the id with an added "s"
  // names the shadow filter. Both must sit in defs and match the url references in the body.
  const id = nextId('g');
  const defs = `<radialGradient id="${id}" cx="0.45" cy="0.4" r="0.6"><stop offset="0" stop-color="#FFFFFF"/><stop offset="0.7" stop-color="#DDE6EE"/><stop offset="1" stop-color="#AFC0CF"/></radialGradient>${shadowFilter(id + 's', 8, 10, 0.3)}`;
  const body = `<g filter="url(#${id}s)"><circle cx="240" cy="236" r="222" fill="#9AAFC2"/>
<circle cx="240" cy="236" r="210" fill="#E9EFF4"/><circle cx="240" cy="236" r="186" fill="url(#${id})"/>
<path d="M110 120 A180 180 0 0 1 250 60" stroke="#fff" stroke-width="14" fill="none" stroke-linecap="round" opacity="0.8"/>
<circle cx="240" cy="236" r="186" fill="none" stroke="#C3D0DC" stroke-width="4"/></g>`;
  return doc(480, 480, body, defs);
}

/**
 * Shares the bowl's 480 canvas and its centre at 240, 236, so the two pictures line up if one is
 * swapped for the other. The handles are painted first: the left one spans x 0 to 80 and the pot's
 * wall begins at 40, so the wall hides the inner half and the handle seems to come from behind it.
 * The outer ends touch the canvas edges, which leaves no room for longer handles.
 */
function pot() {
  const id = nextId('g');
  const defs = `<radialGradient id="${id}" cx="0.45" cy="0.4" r="0.6"><stop offset="0" stop-color="#FFE3EA"/><stop offset="1" stop-color="#E07D98"/></radialGradient>${shadowFilter(id + 's', 8, 10, 0.3)}`;
  const body = `<g filter="url(#${id}s)">
<rect x="0" y="214" width="80" height="44" rx="20" fill="${C.chocoDark}"/><rect x="400" y="214" width="80" height="44" rx="20" fill="${C.chocoDark}"/>
<circle cx="240" cy="236" r="200" fill="${C.pinkDeep}"/><circle cx="240" cy="236" r="184" fill="#F4A3B6"/><circle cx="240" cy="236" r="168" fill="url(#${id})"/>
<path d="M120 140 A160 160 0 0 1 250 80" stroke="#fff" stroke-width="12" fill="none" stroke-linecap="round" opacity="0.7"/></g>`;
  return doc(480, 480, body, defs);
}

function stove() {
  let s = `<rect x="10" y="10" width="540" height="540" rx="60" fill="#7E8C99"/><rect x="26" y="26" width="508" height="508" rx="50" fill="#A9B6C2"/>`;
  s += `<circle cx="280" cy="280" r="230" fill="#5B6570"/>`;
  // Sixteen flames stand evenly round the burner. Each starts at radius 200 and ends at 226 on the
  // same angle, while its control point lies 0.2 radians further round at radius 240, so the flame
  // bulges to one side. For i = 0 it runs from 480, 280 to 506, 280 with its control near 515,
  // 328. The blue dot is painted over the flame's root.
  for (let i = 0; i < 16; i++) {
    const a = (i / 16) * Math.PI * 2;
    const x = 280 + Math.cos(a) * 200, y = 280 + Math.sin(a) * 200;
    s += `<path d="M${x} ${y} Q${280 + Math.cos(a + 0.2) * 240} ${280 + Math.sin(a + 0.2) * 240} ${280 + Math.cos(a) * 226} ${280 + Math.sin(a) * 226}" stroke="#FF9A4A" stroke-width="14" fill="none" stroke-linecap="round"/>`;
    s += `<circle cx="${x}" cy="${y}" r="9" fill="#6FB7FF"/>`;
  }
  // The parity of i chooses the bar: even gives a level one of 480 by 36 at 40, 262, odd an
  // upright one of 36 by 480 at 262, 40. Both are centred on 280, the middle of the burner, and
  // are painted over the flames.
  s += `<g fill="#E9EEF2">${[0, 1, 2, 3].map((i) => `<rect x="${i % 2 ? 262 : 40}" y="${i % 2 ? 40 : 262}" width="${i % 2 ? 36 : 480}" height="${i % 2 ? 480 : 36}" rx="12"/>`).join('')}</g>`;
  s += `<circle cx="80" cy="500" r="26" fill="#E9EEF2"/><circle cx="480" cy="500" r="26" fill="#E9EEF2"/><rect x="74" y="476" width="12" height="26" rx="4" fill="#7E8C99"/><rect x="474" y="476" width="12" height="26" rx="4" fill="#7E8C99"/>`;
  // The whole stove goes into a single filtered group, so the shadow follows its outer shape and
  // the flames and bars cast none on the plate below.
  const id = nextId('s');
  return doc(560, 560, `<g filter="url(#${id})">${s}</g>`, shadowFilter(id, 8, 8, 0.3));
}

// ---- the ingredient pieces (rows of the mixing words) ----

const cup = (liquid, rim) => `<g>
<path d="M44 96 L212 96 L194 220 Q190 236 172 236 L84 236 Q66 236 62 220 Z" fill="#E6F1F6"/>
<path d="M54 110 L202 110 L188 214 Q184 226 170 226 L86 226 Q72 226 68 214 Z" fill="${liquid}"/>
<ellipse cx="128" cy="110" rx="74" ry="16" fill="${rim || liquid}"/><ellipse cx="110" cy="106" rx="30" ry="5" fill="#fff" opacity="0.6"/>
<path d="M212 120 Q250 130 236 170 Q226 196 196 196" stroke="#CFE0E8" stroke-width="14" fill="none"/>
<rect x="74" y="130" width="12" height="80" rx="6" fill="#fff" opacity="0.5"/></g>`;
const bottle = (glass, liquid, cap) => `<g>
<rect x="86" y="84" width="84" height="150" rx="26" fill="${glass}"/><rect x="94" y="128" width="68" height="98" rx="20" fill="${liquid}"/>
<rect x="108" y="46" width="40" height="46" rx="10" fill="${glass}"/><rect x="102" y="26" width="52" height="28" rx="10" fill="${cap}"/>
<rect x="98" y="100" width="12" height="110" rx="6" fill="#fff" opacity="0.5"/></g>`;
/**
 * The index is the ingredient's number: build writes entry i as zairyou_i, and POURS must keep the
 * same order so that a piece and what it pours match. Insert nothing in the middle, or the later
 * files change meaning. Each entry is a function, so its markup is made when build calls it and
 * not when the module loads. The drawings are centred near 128, 128 and carry no svg element of
 * their own.
 */
const PIECES = [
  /* 0 sugar */ () => D.sugarCubes(),
  /* 1 solid butter */ () => `<g><rect x="22" y="150" width="212" height="70" rx="20" fill="#F4F7FA"/><rect x="22" y="150" width="212" height="18" rx="9" fill="#fff"/>
<path d="M54 96 L186 96 L210 176 L78 176 Z" fill="#FFE27A"/><path d="M54 96 L78 176 L78 190 L50 110 Z" fill="#E9B94E"/><path d="M78 176 L210 176 L206 190 L78 190 Z" fill="#F2C95A"/>
<path d="M74 106 L170 106" stroke="#fff" stroke-width="8" stroke-linecap="round" opacity="0.6"/></g>`,
  /* 2 egg */ () => `<g><ellipse cx="128" cy="214" rx="86" ry="18" fill="#F6CFD9"/>
<path d="M128 30 C190 30 214 120 214 158 C214 206 176 230 128 230 C80 230 42 206 42 158 C42 120 66 30 128 30 Z" fill="#FFF6E8"/>
<path d="M170 60 C200 96 214 140 212 166 C208 206 176 228 128 230 C180 200 196 140 170 60 Z" fill="#F2DEC4"/>
<ellipse cx="96" cy="92" rx="16" ry="26" fill="#fff" transform="rotate(20 96 92)"/></g>`,
  /* 3 flour */ () => D.flourSack(),
  /* 4 melted butter */ () => cup('#FFD95C', '#FFE88E'),
  /* 5 milk */ () => `<g><path d="M78 70 L178 70 L196 110 L196 226 Q196 238 184 238 L72 238 Q60 238 60 226 L60 110 Z" fill="#fff"/>
<path d="M60 110 L196 110 L196 226 Q196 238 184 238 L72 238 Q60 238 60 226 Z" fill="#8FC7E8"/><path d="M60 150 L196 150 L196 200 L60 200 Z" fill="#fff"/>
<path d="M78 70 L178 70 L196 110 L60 110 Z" fill="#E8F4FA"/><rect x="96" y="40" width="64" height="34" rx="8" fill="#5FA3CC"/>
<circle cx="128" cy="175" r="18" fill="#8FC7E8"/><path d="M120 175 h16" stroke="#fff" stroke-width="5"/></g>`,
  /* 6 baking powder */ () => D.bakingPowder(),
  /* 7 almond powder */ () => D.almondPowder(),
  /* 8 vanilla essence */ () => D.vanilla(),
  /* 9 egg white */ () => cup('#FFFFFF', '#F4F8FF'),
  /* 10 food colouring */ () => D.foodColoring(),
  /* 11 hot milk */ () => `<g>${cup('#FFF8EE', '#FFFDF8')}<path d="M96 80 q-14 -20 0 -40 q14 -20 0 -40 M130 80 q-14 -20 0 -40 q14 -20 0 -40 M164 80 q-14 -20 0 -40" stroke="#FFB38A" stroke-width="8" fill="none" stroke-linecap="round" opacity="0.85" transform="translate(0 10) scale(1 0.8)"/></g>`,
];

// What each piece leaves in the bowl (drawn from above, centred; white where the game tints it).
function pourBlob(fill, r, seed, dots, dotFill) {
  // Joins points at ten equal angles, each at 0.85 to 1.15 times r, into a rough outline. The loop
  // runs to i = n, so the last point shares the first one's angle but has its own radius. The
  // stroke in the fill colour rounds the corners and adds 12 units all round. The largest r used
  // is 88, which reaches at most 88 * 1.15 + 12 = 113.2 from the centre and fits the 256 canvas;
  // an r above about 100 could be cut off.
  const rand = rng(seed);
  let d = '';
  const n = 10;
  for (let i = 0; i <= n; i++) {
    const a = (i / n) * Math.PI * 2;
    const rr = r * (0.85 + rand() * 0.3);
    const x = 128 + Math.cos(a) * rr, y = 128 + Math.sin(a) * rr;
    d += (i === 0 ? 'M' : 'L') + x.toFixed(1) + ' ' + y.toFixed(1) + ' ';
  }
  let s = `<path d="${d}Z" fill="${fill}" stroke="${fill}" stroke-width="24" stroke-linejoin="round"/>`;
  s += `<ellipse cx="${128 - r * 0.3}" cy="${128 - r * 0.35}" rx="${r * 0.35}" ry="${r * 0.16}" fill="#fff" opacity="0.55"/>`;
  // Without a dots argument the loop does not run, so dotFill may be left out too. Dots stay
  // within 0.8 of r, inside the smallest radius of the outline, so their centres never fall off
  // the blob. The distance is drawn evenly, not by area, which gathers them towards the middle.
  for (let i = 0; i < (dots || 0); i++) {
    const a = rand() * Math.PI * 2, rr = rand() * r * 0.8;
    s += `<circle cx="${(128 + Math.cos(a) * rr).toFixed(1)}" cy="${(128 + Math.sin(a) * rr).toFixed(1)}" r="${(3 + rand() * 4).toFixed(1)}" fill="${dotFill}"/>`;
  }
  return s;
}
/**
 * Entries run parallel to PIECES. Each blob's seed is its index plus one, so the outlines differ
 * and altering one leaves the others as they were. Solid butter is a turned block because it does
 * not spread. The fragments rely on build to wrap them in a 256 by 256 document, which the 128,
 * 128 centre assumes.
 */
const POURS = [
  /* 0 sugar */ () => pourBlob('#FFFFFF', 60, 1, 26, '#DCE6F0'),
  /* 1 solid butter */ () => `<g transform="rotate(12 128 128)"><rect x="78" y="90" width="100" height="76" rx="14" fill="#FFE27A"/><rect x="78" y="150" width="100" height="16" rx="8" fill="#E9B94E"/><rect x="90" y="100" width="50" height="10" rx="5" fill="#fff" opacity="0.6"/></g>`,
  /* 2 egg */ () => `${pourBlob('#FFF8EC', 78, 3)}<circle cx="128" cy="128" r="34" fill="#FFB62E"/><circle cx="116" cy="116" r="9" fill="#fff" opacity="0.7"/>`,
  /* 3 flour */ () => pourBlob('#FFFDF7', 74, 4, 30, '#EFE3CF'),
  /* 4 melted butter */ () => pourBlob('#FFD95C', 80, 5),
  /* 5 milk */ () => pourBlob('#FFFFFF', 88, 6),
  /* 6 baking powder */ () => pourBlob('#F8F8FF', 44, 7, 14, '#E0E4F0'),
  /* 7 almond powder */ () => pourBlob('#EBCFA4', 70, 8, 26, '#D4AE7C'),
  /* 8 vanilla essence */ () => `${pourBlob('#6B3E22', 28, 9)}<circle cx="176" cy="100" r="10" fill="#6B3E22"/><circle cx="86" cy="160" r="8" fill="#6B3E22"/>`,
  /* 9 egg white */ () => pourBlob('#F3F7FF', 82, 10, 10, '#FFFFFF'),
  /* 10 food colouring (tinted by the game) */ () => `${pourBlob('#FFFFFF', 36, 11)}<circle cx="180" cy="96" r="12" fill="#FFFFFF"/><circle cx="84" cy="170" r="10" fill="#FFFFFF"/>`,
  /* 11 hot milk */ () => pourBlob('#FFF6E6', 88, 12, 8, '#FFE8C8'),
];

// ---- batter in the bowl: 37 pictures, from lumpy to smooth, by colour ----

// Each entry: base colour, a darker swirl colour, smoothness 0 (lumps) .. 2 (smooth), extra speckles.
const BATTER = [
  /* 0 */ ['#FFE7A8', '#F3C960', 0, '#FFF6D8'], /* 1 */ ['#FFE3A0', '#F0C55A', 1], /* 2 */ ['#FFE09A', '#EBC058', 2],
  /* 3 */ ['#FBE2B0', '#E9C27E', 0, '#FFFFFF'], /* 4 */ ['#F8DDAA', '#E5BD78', 1], /* 5 */ ['#FFE6AE', '#EEC46C', 0, '#FFFFFF'],
  /* 6 */ ['#FCE2A8', '#E9C06A', 1], /* 7 */ ['#F8DCA2', '#E4BA64', 2], /* 8 */ ['#FFEFC8', '#F3D38A', 0, '#FFD95C'],
  /* 9 */ ['#FFEBC0', '#F0CE82', 1], /* 10 */ ['#FFE7B6', '#EDC878', 2], /* 11 */ ['#FBE6C0', '#E8C890', 0, '#FFFFFF'],
  /* 12 */ ['#F6DDB2', '#E2BE86', 1], /* 13 */ ['#F4DAAE', '#DDB882', 0, '#8B5A3C'], /* 14 */ ['#F0D4A4', '#D8B078', 1, '#8B5A3C'],
  /* 15 */ ['#ECCE9C', '#D4A870', 2, '#8B5A3C'], /* 16 */ ['#FFFFFF', '#E8EEF6', 0], /* 17 */ ['#FFFFFF', '#E4EAF4', 1],
  /* 18 */ ['#FFFDF6', '#EFE2C8', 0, '#EBCFA4'], /* 19 */ ['#FBF1DE', '#EBD6B2', 1, '#D4AE7C'], /* 20 */ ['#F7ECD6', '#E6CFA8', 2],
  /* 21 (tinted by the game) */ ['#FFFFFF', '#E6E6E6', 2], /* 22 */ ['#FFF2CE', '#F6D27A', 0, '#FFB62E'],
  /* 23 */ ['#FFEDC0', '#F2CC74', 1], /* 24 */ ['#FFE8B2', '#EFC66C', 2], /* 25 */ ['#FFE4A6', '#E9BE60', 2, '#6B3E22'],
  /* 26 */ ['#FFF0C8', '#F5D488', 0, '#FFFFFF'], /* 27 */ ['#FFE9B8', '#F0CB7A', 1], /* 28 */ ['#FFE3AA', '#EBC26C', 2],
  /* 29 */ ['#F5D9A8', '#DFB77A', 0, '#FFFDF7'], /* 30 */ ['#F1D3A0', '#DAB074', 1], /* 31 */ ['#FFF5E2', '#F2DDB4', 0, '#FFFFFF'],
  /* 32 */ ['#FFF0D6', '#EED5A6', 1], /* 33 */ ['#FCEACB', '#EACB96', 2], /* 34 */ ['#F6DEB4', '#E2C08A', 0, '#FFFDF7'],
  /* 35 */ ['#F2D8AA', '#DDB880', 1], /* 36 */ ['#EED2A0', '#D8B076', 2],
];

/**
 * Builds one picture from row i of BATTER, in layers: base disc, lumps, swirl, speckles, shine.
 * The seed 100 + i gives each row its own pattern. Row 13 has smoothness 0 and a speck colour, so
 * it gets 14 lumps, a broad two-turn swirl and 24 dots; row 15 has smoothness 2, so it gets no
 * lumps and a thin three-turn swirl with its dots. An i outside the table fails at the
 * destructuring.
 */
function batter(i) {
  const [base, swirl, smooth, speck] = BATTER[i];
  const rand = rng(100 + i);
  let s = `<circle cx="186" cy="186" r="176" fill="${base}"/>`;
  // Lumps sit at most 120 from the centre and are at most 36 in radius, so they reach 156 and stay
  // inside the disc of 176. They take random values before the speckles do, so changing their
  // number also moves the speckles of that picture.
  if (smooth === 0) {
    for (let k = 0; k < 14; k++) {
      const a = rand() * Math.PI * 2, r = rand() * 120;
      s += `<circle cx="${(186 + Math.cos(a) * r).toFixed(1)}" cy="${(186 + Math.sin(a) * r).toFixed(1)}" r="${(16 + rand() * 20).toFixed(1)}" fill="${swirl}" opacity="0.55"/>`;
    }
  }
  const turns = smooth === 2 ? 3 : 2;
  let d = 'M186 186 ';
  // Draws a spiral as short straight pieces, with angle and radius both growing in step with t.
  // Sixty steps over three turns make 18 degrees each, over two turns 12 degrees, small enough to
  // look round. It ends at radius 150, and half the stroke width adds at most 6, so it stays on
  // the disc. More turns would need more steps.
  for (let t = 0; t <= 60; t++) {
    const a = (t / 60) * Math.PI * 2 * turns, r = (t / 60) * 150;
    d += `L${(186 + Math.cos(a) * r).toFixed(1)} ${(186 + Math.sin(a) * r).toFixed(1)} `;
  }
  s += `<path d="${d}" stroke="${swirl}" stroke-width="${smooth === 2 ? 8 : 12}" fill="none" stroke-linecap="round" opacity="${smooth === 1 ? 0.8 : 0.6}"/>`;
  // Rows without a fourth value have speck undefined and skip this. The dots reach at most 150 +
  // 5.5 from the centre, and are painted over the swirl so that it does not hide them.
  if (speck) for (let k = 0; k < 24; k++) {
    const a = rand() * Math.PI * 2, r = rand() * 150;
    s += `<circle cx="${(186 + Math.cos(a) * r).toFixed(1)}" cy="${(186 + Math.sin(a) * r).toFixed(1)}" r="${(2.5 + rand() * 3).toFixed(1)}" fill="${speck}"/>`;
  }
  s += `<ellipse cx="130" cy="110" rx="60" ry="18" fill="#fff" opacity="0.45" transform="rotate(-30 130 110)"/>`;
  return doc(372, 372, s);
}

// ---- whipped cream: white, tinted by the game; each stage fluffier ----

function cream(stage) {
  // stage runs from 0 to 4, and each has its own seed, so the peaks are placed afresh from one
  // stage to the next and do not grow in place.
  const rand = rng(200 + stage);
  // White with soft grey shading, so the game's tint colours it; each stage holds more and rounder peaks.
  let s = `<circle cx="186" cy="186" r="176" fill="#FFFFFF"/><circle cx="186" cy="186" r="176" fill="none" stroke="#F0F0F0" stroke-width="14"/>`;
  // Only the unwhipped stage gets flat rings, at radii 140, 100 and 60, and small bubbles. It has
  // no dollops to cover them.
  if (stage === 0) {
    for (let k = 0; k < 3; k++) s += `<circle cx="186" cy="186" r="${140 - k * 40}" fill="none" stroke="#F1F1F1" stroke-width="9"/>`;
    for (let k = 0; k < 18; k++) {
      const a = rand() * Math.PI * 2, r = rand() * 150;
      s += `<circle cx="${(186 + Math.cos(a) * r).toFixed(1)}" cy="${(186 + Math.sin(a) * r).toFixed(1)}" r="${(3 + rand() * 4).toFixed(1)}" fill="#F4F4F4"/>`;
    }
  }
  // The table must have an entry for every stage build asks for. A stage beyond it would give
  // undefined, the loop below would not run, and the picture would have no dollops, with no error
  // raised.
  const dollops = [0, 9, 16, 24, 30][stage];
  const spots = [];
  // Places are gathered first and painted later, because they must be sorted in between. The
  // distance starts at 20, which keeps the exact centre free. The size grows with the stage: 20 to
  // 28 at stage 1, and 32 to 40 at stage 4.
  for (let k = 0; k < dollops; k++) {
    const a = rand() * Math.PI * 2, r = 20 + rand() * 125;
    spots.push([186 + Math.cos(a) * r, 186 + Math.sin(a) * r, 16 + stage * 4 + rand() * 8]);
  }
  // Sorts from top to bottom, so a dollop lower in the picture is painted later and overlaps the
  // ones above it. That makes the heap look seen from the front. The random values are already
  // drawn, so the sort cannot change them.
  spots.sort((p, q) => p[1] - q[1]);
  for (const [x, y, size] of spots) {
    // The grey ellipse lies 0.35 of the size lower than the white one painted over it, which
    // leaves a grey crescent under each dollop. At size 20 the shift is 7 units. The pale curve
    // near the top suggests a fold. Without this shading the white dollops would merge into the
    // white disc.
    s += `<ellipse cx="${x.toFixed(1)}" cy="${(y + size * 0.35).toFixed(1)}" rx="${size.toFixed(1)}" ry="${(size * 0.7).toFixed(1)}" fill="#E0E0E0"/>`;
    s += `<ellipse cx="${x.toFixed(1)}" cy="${y.toFixed(1)}" rx="${(size * 0.95).toFixed(1)}" ry="${(size * 0.7).toFixed(1)}" fill="#FFFFFF"/>`;
    s += `<path d="M${(x - size * 0.45).toFixed(1)} ${(y - size * 0.1).toFixed(1)} Q${x.toFixed(1)} ${(y - size * 0.55).toFixed(1)} ${(x + size * 0.4).toFixed(1)} ${(y - size * 0.2).toFixed(1)}" stroke="#E4E4E4" stroke-width="4" fill="none" stroke-linecap="round"/>`;
  }
  // The last stage adds a large peak near the middle. It comes after the sorted dollops, so none
  // of them can cover it.
  if (stage === 4) s += `<ellipse cx="186" cy="196" rx="46" ry="30" fill="#E0E0E0"/><ellipse cx="186" cy="184" rx="42" ry="28" fill="#FFFFFF"/><path d="M170 150 Q186 120 196 150 Q200 170 186 176" fill="#FFFFFF" stroke="#E4E4E4" stroke-width="4"/>`;
  s += `<ellipse cx="130" cy="110" rx="60" ry="18" fill="#fff" opacity="0.6" transform="rotate(-30 130 110)"/>`;
  return doc(372, 372, s);
}

// ---- stirring tools, ring pieces ----

function spatula() {
  // Returns a bare fragment drawn upright around 128, 128 and turned by 30 degrees as a whole, so
  // edit the shapes as if it stood straight. build passes it through picture at the same size as
  // the whisk, the other stirring tool.
  return `<g transform="rotate(-30 128 128)">
<rect x="116" y="120" width="24" height="126" rx="12" fill="#C98A4E"/><rect x="120" y="126" width="6" height="110" rx="3" fill="#E3AD73"/>
<path d="M84 22 Q128 6 172 22 L168 110 Q128 134 88 110 Z" fill="${C.mint}"/>
<path d="M150 20 Q164 22 172 22 L168 110 Q156 118 142 122 Q160 80 150 20 Z" fill="${C.mintDark}" opacity="0.5"/>
<rect x="98" y="30" width="10" height="70" rx="5" fill="#fff" opacity="0.55"/></g>`;
}

function ringMark() {
  const id = nextId('s');
  return doc(64, 64, `<g filter="url(#${id})"><circle cx="32" cy="30" r="20" fill="#fff"/><circle cx="32" cy="30" r="14" fill="${C.pinkLight}"/><circle cx="27" cy="25" r="4" fill="#fff"/></g>`,
    shadowFilter(id, 2, 2, 0.3));
}

function ringKnob() {
  const id = nextId('s');
  return doc(120, 120, `<g filter="url(#${id})"><circle cx="60" cy="58" r="48" fill="${C.pinkDeep}"/><circle cx="60" cy="56" r="40" fill="${C.pink}"/>
<circle cx="60" cy="56" r="20" fill="#fff" opacity="0.9"/><path d="M60 44 v24 M48 56 h24" stroke="${C.pinkDeep}" stroke-width="6" stroke-linecap="round"/>
<ellipse cx="44" cy="36" rx="12" ry="6" fill="#fff" opacity="0.6"/></g>`, shadowFilter(id, 3, 3, 0.35));
}

// A clockwise arrow round the bowl, showing which way to stir.
function ringArrow() {
  // Radius 236 leaves 24 units to the edge of the 520 canvas, just enough for the arrowhead's 20
  // units outward plus half its outline.
  const cx = 260, cy = 260, r = 236;
  // Angles grow clockwise, because y points down. The arc starts 0.25 radians past the top and
  // covers 1.6 pi, or 288 degrees, which leaves a gap of 72 degrees. Since that is more than half
  // a circle, the arc commands below set the large-arc flag to 1; a span under pi would need 0
  // there, or the wrong arc would be drawn.
  const a0 = -Math.PI / 2 + 0.25, a1 = a0 + Math.PI * 1.6;
  const p = (a) => `${(cx + Math.cos(a) * r).toFixed(1)} ${(cy + Math.sin(a) * r).toFixed(1)}`;
  // Builds the arrowhead from two unit vectors: t along the circle in the clockwise direction and
  // n straight outward. The point lies 26 ahead and the base corners 20 to either side of the
  // line. At angle 0 the base runs from 516, 260 to 476, 260 and the point is at 496, 286. The
  // head thus turns with the end angle and needs no separate rotation.
  const tip = (a) => {
    const x = cx + Math.cos(a) * r, y = cy + Math.sin(a) * r;
    const tx = -Math.sin(a), ty = Math.cos(a), nx = Math.cos(a), ny = Math.sin(a);
    return `M${(x + tx * 26).toFixed(1)} ${(y + ty * 26).toFixed(1)} L${(x + nx * 20).toFixed(1)} ${(y + ny * 20).toFixed(1)} L${(x - nx * 20).toFixed(1)} ${(y - ny * 20).toFixed(1)} Z`;
  };
  // The wide white arc goes beneath as an edging. In the pink arc, dashes of 2 with round caps on
  // a stroke of 8 become rounded dots 10 long, repeating every 24.
  const s = `<path d="M${p(a0)} A${r} ${r} 0 1 1 ${p(a1)}" stroke="#fff" stroke-width="16" fill="none" stroke-linecap="round" opacity="0.9"/>
<path d="M${p(a0)} A${r} ${r} 0 1 1 ${p(a1)}" stroke="${C.pink}" stroke-width="8" fill="none" stroke-linecap="round" stroke-dasharray="2 22"/>
<path d="${tip(a1)}" fill="${C.pink}" stroke="#fff" stroke-width="5" stroke-linejoin="round"/>`;
  return doc(520, 520, s);
}

// ---- rolling pin and dough ----

// Seen from above; the grain frames shift so the pin seems to roll.
function pinFrame(k) {
  let s = `<rect x="4" y="36" width="90" height="40" rx="18" fill="#C98A4E"/><rect x="426" y="36" width="90" height="40" rx="18" fill="#C98A4E"/>
<rect x="12" y="42" width="70" height="10" rx="5" fill="#E3AD73"/><rect x="434" y="42" width="70" height="10" rx="5" fill="#E3AD73"/>
<rect x="80" y="8" width="360" height="96" rx="40" fill="#F1C78A"/><rect x="80" y="64" width="360" height="40" rx="20" fill="#DDA96A"/>`;
  for (let i = 0; i < 6; i++) {
    const y = 16 + ((i * 16 + k * 4) % 88);
    // The sine makes the grain strongest halfway down the body, 0.75 at y 56, and fainter near the
    // edges, about 0.38 at y 16, which makes the flat shape look round. y stays between 16 and
    // 100, so the sine is positive and the opacity never falls below 0.25.
    s += `<path d="M96 ${y} Q260 ${y + 4} 424 ${y}" stroke="#D9A05E" stroke-width="3" fill="none" opacity="${0.25 + 0.5 * Math.sin((y - 8) / 96 * Math.PI)}"/>`;
  }
  s += `<rect x="100" y="18" width="320" height="14" rx="7" fill="#fff" opacity="0.45"/>`;
  const id = nextId('s');
  // The frame's 520 by 112 size appears again in the outSheet call in build, together with the
  // count of four frames, so change them together.
  return `<svg width="520" height="112" viewBox="0 0 520 112"><defs>${shadowFilter(id, 4, 5, 0.3)}</defs><g filter="url(#${id})">${s}</g></svg>`;
}

function dough() {
  const rand = rng(300);
  let d = '';
  // Radii vary between 141 and 153, and the width is stretched by 1.05. With 15 more from half the
  // stroke, the dough reaches at most about 176 from its centre at 180, so a little room remains
  // on the 360 canvas.
  for (let i = 0; i <= 16; i++) {
    const a = (i / 16) * Math.PI * 2;
    const r = 150 * (0.94 + rand() * 0.08);
    d += (i ? 'L' : 'M') + (180 + Math.cos(a) * r * 1.05).toFixed(1) + ' ' + (180 + Math.sin(a) * r).toFixed(1) + ' ';
  }
  let s = `<path d="${d}Z" fill="#F6DDB0" stroke="#F6DDB0" stroke-width="30" stroke-linejoin="round"/>`;
  // Reuses the same outline, scaled to 0.9 about the centre, so the inner crease follows the
  // uneven edge. The transforms apply from right to left: move the centre to the origin, scale,
  // move it back.
  s += `<path d="${d}Z" fill="none" stroke="#E6C28A" stroke-width="6" stroke-linejoin="round" transform="translate(180 180) scale(0.9) translate(-180 -180)"/>`;
  for (let k = 0; k < 18; k++) {
    const a = rand() * Math.PI * 2, r = rand() * 110;
    s += `<circle cx="${(180 + Math.cos(a) * r).toFixed(1)}" cy="${(180 + Math.sin(a) * r).toFixed(1)}" r="${(2 + rand() * 2).toFixed(1)}" fill="#DDB57A"/>`;
  }
  s += `<ellipse cx="130" cy="110" rx="56" ry="16" fill="#fff" opacity="0.45" transform="rotate(-24 130 110)"/>`;
  const id = nextId('s');
  return doc(360, 360, `<g filter="url(#${id})">${s}</g>`, shadowFilter(id, 6, 8, 0.28));
}

function board() {
  const id = nextId('s');
  let s = `<rect x="10" y="10" width="500" height="620" rx="46" fill="#E0AE72"/><rect x="24" y="24" width="472" height="592" rx="38" fill="#EDC08A"/>`;
  for (let i = 0; i < 8; i++) s += `<path d="M40 ${70 + i * 72} Q260 ${54 + i * 72} 480 ${76 + i * 72}" stroke="#DDA96A" stroke-width="4" fill="none" opacity="0.7"/>`;
  s += `<g fill="#fff" opacity="0.7"><circle cx="80" cy="90" r="6"/><circle cx="420" cy="560" r="7"/><circle cx="110" cy="540" r="4"/><circle cx="380" cy="120" r="5"/></g>`;
  // The filter wraps the finished board, so only its outer shape casts a shadow and the grain and
  // flour dots stay flat.
  return doc(520, 640, `<g filter="url(#${id})">${s}</g>`, shadowFilter(id, 8, 10, 0.3));
}

// The two stroke lines on the board: where the pin must reach.
function strokeLine() {
  // The line stops 12 units short of each side, because the round caps reach 4 units beyond its
  // ends and would otherwise come nearer the canvas edge.
  return doc(440, 24, `<path d="M12 12 H428" stroke="#fff" stroke-width="8" stroke-linecap="round" stroke-dasharray="4 20" opacity="0.95"/>`);
}

// ---- step row ----

function stepMark() {
  const id = nextId('s');
  return doc(56, 56, `<g filter="url(#${id})"><circle cx="28" cy="27" r="22" fill="#fff"/><circle cx="28" cy="27" r="16" fill="${C.butter}"/><circle cx="23" cy="22" r="5" fill="#fff" opacity="0.8"/></g>`,
    shadowFilter(id, 2, 2, 0.3));
}
function stepSen() {
  // The dots are 8 apart and the outer ones are 4 from each side, so copies laid end to end keep
  // an even spacing across the joins.
  return doc(24, 56, `<g fill="${C.line}" opacity="0.55"><circle cx="4" cy="28" r="3.5"/><circle cx="12" cy="28" r="3.5"/><circle cx="20" cy="28" r="3.5"/></g>`);
}
function stepCursor() {
  // With half the stroke, the ring spans radii 26.5 to 33.5. It fits the 72 canvas and, centred on
  // a step mark of radius 22 at the same scale, leaves a gap round it.
  return doc(72, 72, `<circle cx="36" cy="36" r="30" fill="none" stroke="${C.pinkDeep}" stroke-width="7"/><circle cx="36" cy="36" r="30" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="6 8"/>`);
}

// ---- particles (white; the game tints them) ----

function particleStar() {
  return doc(64, 64, `<path d="${D.star(32, 32, 30, 11, 4, 0)}" fill="#fff"/><circle cx="32" cy="32" r="6" fill="#fff"/>`);
}
function particleDrop() {
  // The lower edge is an exact half circle: the arc's ends are 32 apart, twice its radius of 16.
  // Move the ends and the radius together to keep the drop round.
  return doc(48, 48, `<path d="M24 4 C34 18 40 26 40 32 A16 16 0 0 1 8 32 C8 26 14 18 24 4 Z" fill="#fff"/><ellipse cx="18" cy="30" rx="4" ry="7" fill="#000" opacity="0.08"/>`);
}
function particlePuff() {
  // The circles overlap but are opaque and share one fill, so they merge into one cloud. An
  // opacity on each circle would show the overlaps as brighter patches; to fade the puff, set it
  // on the group.
  return doc(64, 64, `<g fill="#fff"><circle cx="22" cy="36" r="16"/><circle cx="40" cy="30" r="18"/><circle cx="32" cy="44" r="14"/></g>`);
}

// The Japanese word label plate under a piece.
function namePlate() {
  // The plate is left blank: it holds no text, only a pill whose corner radius of 24 is half its
  // height.
  return doc(200, 56, `<rect x="4" y="4" width="192" height="48" rx="24" fill="#fff" stroke="${C.pink}" stroke-width="4"/>`);
}

/**
 * Writes every picture of these stages, with the loop index as the number in the file name. The
 * random drawings in this module each start their own stream, so reordering these calls does not
 * move a speckle. Pieces pass through picture, while pours are wrapped directly in a 256 document.
 */
function build() {
  for (let k = 0; k < 3; k++) out(CK(`bg_stage_${k}`), counter(k));
  out(CK('bowl'), bowl());
  out(CK('nabe'), pot());
  out(CK('konro'), stove());
  PIECES.forEach((f, i) => out(CK(`zairyou_${i}`), picture(160, f())));
  POURS.forEach((f, i) => out(`Sprite/Kiji_Zairyou/Zairyou_Ball_${i}`, doc(256, 256, f())));
  // The count comes from the table, so a row added at the end of BATTER gets its file without a
  // change here. The cream loop below has a fixed limit that must agree with the dollop table in
  // cream.
  for (let i = 0; i < BATTER.length; i++) out(`Sprite/Kiji_Zairyou/Mazaru_${i}`, batter(i));
  for (let k = 0; k <= 4; k++) out(`Sprite/Cream/Cream/Cream_${k}`, cream(k));
  out(CK('kigu_awadate'), picture(200, D.whisk()));
  out(CK('kigu_hera'), picture(200, spatula()));
  out(CK('ring_mark'), ringMark());
  out(CK('ring_knob'), ringKnob());
  out(CK('ring_arrow'), ringArrow());
  outSheet(CK('menbou'), [0, 1, 2, 3].map(pinFrame), 520, 112, 4);
  out(CK('kiji'), dough());
  out(CK('board'), board());
  out(CK('stroke_line'), strokeLine());
  out(CK('step_mark'), stepMark());
  out(CK('step_sen'), stepSen());
  out(CK('step_cursor'), stepCursor());
  out(CK('particle_star'), particleStar());
  out(CK('particle_drop'), particleDrop());
  out(CK('particle_puff'), particlePuff());
  out(CK('name_plate'), namePlate());
}

module.exports = { build };
