'use strict';
// Full-screen backgrounds (640 x 1136): start screen, opening, shop, kitchen, map, settings.
// The top ~130 px and the bottom ~170 px stay calm because the wallet display and the menu bar sit there.
const { C, out, doc, nextId, emoji, emojiPic, stickerFilter, shadowFilter } = require('./core');
const D = require('./draw');
const { shopFront } = require('./ui');

const W = 640, H = 1136;
const UI = (n) => `Sprite/UI/${n}`;

/**
 * (x, y) is the centre of the left puff, not a corner: before scaling the shape reaches from -34
 * to 118 across and from -58 to 34 down. An opacity of 0 would count as left out and give 1.
 */
const cloud = (x, y, s, op) => `<g transform="translate(${x} ${y}) scale(${s})" fill="#fff" opacity="${op || 1}">
<circle cx="0" cy="0" r="34"/><circle cx="40" cy="-14" r="44"/><circle cx="86" cy="0" r="32"/><rect x="-30" y="0" width="144" height="32" rx="16"/></g>`;

/**
 * (x, y) lies inside the crown, and the trunk ends 56 * s below it, so a tree at y 198 with scale
 * 0.5 touches the ground at 226. Left-out colours fall back to the two greens.
 */
const tree = (x, y, s, col, dark) => `<g transform="translate(${x} ${y}) scale(${s})">
<rect x="-9" y="10" width="18" height="46" rx="8" fill="#A8744E"/>
<circle cx="0" cy="-10" r="44" fill="${dark || '#6DBB73'}"/><circle cx="-14" cy="-20" r="34" fill="${col || '#8BD18C'}"/>
<circle cx="-20" cy="-32" r="8" fill="#fff" opacity="0.35"/></g>`;

/**
 * The string is a quadratic curve whose control point hangs 40 below the ends, halfway between x0
 * and x1. That makes x linear in t, so the flags can be spaced evenly and still sit on the curve.
 */
const bunting = (y, x0, x1, n) => {
  let s = `<path d="M${x0} ${y} Q${(x0 + x1) / 2} ${y + 40} ${x1} ${y}" stroke="${C.line}" stroke-width="3" fill="none"/>`;
  const cols = [C.pink, C.mint, C.butter, '#8FC7E8'];
  for (let i = 0; i < n; i++) {
    const t = (i + 0.5) / n;
    const x = x0 + (x1 - x0) * t;
    // The curve's sag at t is 40 * 2t(1 - t), which peaks at 20 in the middle. With 12 flags the
    // first has t = 1/24 and hangs about 3.2 below the ends. A change to the 40 must be made in
    // the path above too.
    const yy = y + 40 * 2 * t * (1 - t) * 1.0;
    s += `<path d="M${x - 18} ${yy} L${x + 18} ${yy} L${x} ${yy + 38} Z" fill="${cols[i % 4]}"/>`;
  }
  return s;
};

/**
 * One filter wraps the whole group, so touching shapes share a single outline. The caller has to
 * hand defs to doc() as well as placing body, or the filter reference points at nothing. The size
 * sets the outline's weight, not the content's scale: 64 gives a quarter of the weight of 256.
 */
function sticker(content, size) {
  const id = nextId('fx');
  return { defs: stickerFilter(id, size || 256), body: `<g filter="url(#${id})">${content}</g>` };
}

function shop() {
  let wall = `<rect width="${W}" height="${H}" fill="#FFF1E4"/>`;
  // The stripes run on to 720, behind the wainscot that starts at 640, so no gap can open between
  // wall and floor.
  for (let x = 0; x < W; x += 64) wall += `<rect x="${x}" y="0" width="32" height="720" fill="#FFE5EC"/>`;
  wall += `<rect x="0" y="0" width="${W}" height="34" fill="${C.choco}"/><rect x="0" y="34" width="${W}" height="10" fill="${C.chocoDark}" opacity="0.5"/>`;
  // Windows with the street outside.
  const win = (x) => `<g transform="translate(${x} 150)">
<rect x="-8" y="-8" width="196" height="276" rx="98" fill="#FFFFFF"/>
<rect x="0" y="0" width="180" height="260" rx="90" fill="#BFE6F2"/>
${cloud(40, 90, 0.55)}${cloud(110, 150, 0.4, 0.9)}
<rect x="0" y="190" width="180" height="70" fill="#A7DBA5"/>${tree(44, 198, 0.5)}${tree(140, 196, 0.42, '#9AD7A0', '#78C07F')}
<path d="M90 0 V260 M0 150 H180" stroke="#fff" stroke-width="10"/>
<rect x="-20" y="256" width="220" height="22" rx="8" fill="${C.choco}"/>
<g transform="translate(26 226)">${emoji('tulip', 0, 0, 36)}${emoji('blossom', 56, 4, 32)}${emoji('tulip', 102, 0, 36)}</g></g>`;
  // Each pane is 180 wide, so 56 and 404 leave the same 56 px margin on both sides.
  const wins = win(56) + win(404);
  // Chalkboard with a cupcake drawing in the middle.
  const board = `<g transform="translate(254 190)">
<rect x="0" y="0" width="132" height="172" rx="14" fill="${C.choco}"/><rect x="10" y="10" width="112" height="152" rx="8" fill="#4F6B5C"/>
<g transform="translate(30 26) scale(0.28)" opacity="0.95">${emojiPic('cupcake')}</g>
<path d="M30 122 h72 M38 140 h56" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity="0.75"/>
<path d="M44 0 L66 -40 L88 0" stroke="${C.line}" stroke-width="4" fill="none"/><circle cx="66" cy="-40" r="6" fill="${C.butter}"/></g>`;
  // Wainscot and the tiled floor where the display cases stand.
  let floor = `<rect x="0" y="640" width="${W}" height="110" fill="${C.cream2}"/>`;
  // Eight panels fit exactly: each 80 px step holds a 64 px panel with 8 px free on either side.
  for (let x = 8; x < W; x += 80) floor += `<rect x="${x}" y="656" width="64" height="78" rx="10" fill="#FFF6E6"/>`;
  floor += `<rect x="0" y="630" width="${W}" height="16" fill="${C.choco}"/><rect x="0" y="744" width="${W}" height="14" fill="${C.chocoDark}"/>`;
  // Adding row and column gives the checkerboard. Nine columns and ten rows reach 720 across and
  // 1238 down, past the picture's edges, where the SVG viewport cuts them off.
  for (let r = 0; r < 10; r++) for (let c = 0; c < 9; c++) {
    const y = 758 + r * 48;
    floor += `<rect x="${c * 80}" y="${y}" width="80" height="48" fill="${(r + c) % 2 ? '#F4DDBE' : '#FBEBD3'}"/>`;
  }
  // Items sit 76 apart, but those after the teapot at index 2 move another 48 to the right to
  // clear it: index 3 lands at 276 instead of 228.
  const shelf = `<g transform="translate(40 560)"><rect x="0" y="0" width="560" height="16" rx="6" fill="${C.choco}"/>
<g transform="translate(20 -62)">${['honey-pot', 'jar', 'teapot', 'potted-plant', 'candle', 'jar', 'honey-pot'].map((e, i) => e === 'teapot'
    ? `<g transform="translate(${i * 76} 0) scale(0.25)">${D.teapot()}</g>` : emoji(e, i * 76 + (i > 2 ? 48 : 0), 0, 64)).join('')}</g></g>`;
  const st = sticker(shelf, 64);
  // The cord starts at 34, the lower edge of the ceiling beam, and x is the lamp's centre line.
  const lamp = (x) => `<path d="M${x} 34 V110" stroke="${C.line}" stroke-width="4"/><path d="M${x - 34} 140 Q${x - 30} 104 ${x} 104 Q${x + 30} 104 ${x + 34} 140 Z" fill="${C.pink}"/><circle cx="${x}" cy="146" r="10" fill="${C.butter}"/>`;
  // SVG paints in document order, so this sum is the depth order: the bunting and lamps go over
  // the wall but under the windows and board, and the floor hides the lower ends of the wall
  // stripes.
  const body = wall + bunting(60, 0, W, 12) + lamp(180) + lamp(460) + wins + board + floor + st.body;
  return doc(W, H, body, st.defs);
}

function kitchen() {
  let s = `<rect width="${W}" height="${H}" fill="#F2FBF7"/>`;
  // A 50 px tile inset by 3 in each 56 px step leaves 6 px of the background showing as grout.
  for (let y = 40; y < 620; y += 56) for (let x = (y / 56) % 2 ? -28 : 0; x < W; x += 56) s += `<rect x="${x + 3}" y="${y + 3}" width="50" height="50" rx="8" fill="#FFFFFF"/>`;
  // Every other grout line between tile rows is a mint stripe.
  for (let y = 40 + 56; y < 620; y += 112) s += `<rect x="0" y="${y - 3}" width="${W}" height="6" fill="#CBEBDD"/>`;
  s += `<rect x="0" y="0" width="${W}" height="40" fill="${C.mintDark}"/><rect x="0" y="40" width="${W}" height="8" fill="#3E8C72" opacity="0.5"/>`;
  // Window and a rail with hanging utensils.
  s += `<g transform="translate(380 150)"><rect x="-10" y="-10" width="220" height="200" rx="22" fill="#fff"/><rect x="0" y="0" width="200" height="180" rx="16" fill="#BFE6F2"/>
${cloud(30, 60, 0.5)}<circle cx="160" cy="46" r="22" fill="#FFE08A"/><rect x="0" y="130" width="200" height="50" fill="#A7DBA5"/>
<path d="M100 0 V180" stroke="#fff" stroke-width="10"/><path d="M-14 -16 H214 V20 Q200 36 186 20 Q172 36 158 20 Q144 36 130 20 Q116 36 102 20 Q88 36 74 20 Q60 36 46 20 Q32 36 18 20 Q4 36 -14 20 Z" fill="${C.pink}"/></g>`;
  // The cords start at 130, the rail's lower edge. Each one reaches 12 px past the top of its
  // utensil's box and is drawn first, so the utensil lies over the cord's end.
  const hang = `<rect x="40" y="120" width="280" height="10" rx="5" fill="${C.choco}"/>
<g transform="translate(50 130)"><path d="M24 0 V30" stroke="${C.line}" stroke-width="3"/><g transform="translate(-10 18) scale(0.28)">${D.whisk()}</g></g>
<g transform="translate(140 130)"><path d="M30 0 V22" stroke="${C.line}" stroke-width="3"/>${emoji('spoon', 0, 10, 70)}</g>
<g transform="translate(220 130)"><path d="M36 0 V26" stroke="${C.line}" stroke-width="3"/><g transform="translate(-4 14) scale(0.32)">${D.pot()}</g></g>`;
  const st = sticker(hang, 80);
  s += st.body;
  // Counter with drawers, and a shelf with jars.
  s += `<g transform="translate(0 400)"><rect x="20" y="0" width="300" height="14" rx="6" fill="${C.choco}"/></g>`;
  // Heights are chosen to meet the shelves: the jars end at 336 + 64 = 400 and the cups at 438 +
  // 56 = 494, the top edges of the left and right shelf. Moving a shelf means moving its group
  // here.
  const jars = sticker(`<g transform="translate(30 336)">${['jar', 'salt', 'honey-pot', 'butter'].map((e, i) => emoji(e, i * 72, 0, 64)).join('')}</g>
<g transform="translate(396 438)">${['teacup-without-handle', 'hot-beverage'].map((e, i) => emoji(e, i * 64, 0, 56)).join('')}<g transform="translate(128 0) scale(0.22)">${D.teapot('#F7A1B8', '#E57D9A', '#8FD3C0')}</g></g>
<g transform="translate(110 470)"><circle cx="50" cy="50" r="50" fill="#fff"/><circle cx="50" cy="50" r="42" fill="#FFF7E8"/><path d="M50 20 V50 L70 62" stroke="${C.line}" stroke-width="7" fill="none" stroke-linecap="round"/><circle cx="50" cy="50" r="6" fill="${C.pinkDeep}"/></g>`, 64);
  // The right shelf goes in before the jars, so the cups' outline and shadow fall on top of it.
  s += `<rect x="380" y="494" width="220" height="12" rx="6" fill="${C.choco}"/>`;
  s += jars.body;
  s += `<rect x="0" y="600" width="${W}" height="40" fill="#F4D8B0"/><rect x="0" y="594" width="${W}" height="14" rx="4" fill="#FFFFFF"/>
<rect x="0" y="640" width="${W}" height="130" fill="${C.pinkLight}"/>`;
  // Four drawers of 140 px start at 16, 172, 328 and 484, which leaves 16 px at both ends and
  // between neighbours. The 40 px handle is centred by its offset of 50.
  for (let x = 16; x < W; x += 156) s += `<rect x="${x}" y="652" width="140" height="106" rx="14" fill="${C.pink}"/><rect x="${x + 50}" y="672" width="40" height="10" rx="5" fill="#fff"/>`;
  s += `<rect x="0" y="768" width="${W}" height="12" fill="${C.pinkDeep}" opacity="0.6"/>`;
  // Wooden floor boards.
  for (let r = 0; r < 8; r++) {
    const y = 780 + r * 46;
    s += `<rect x="0" y="${y}" width="${W}" height="46" fill="${r % 2 ? '#E6BD8C' : '#EDC797'}"/>`;
    // Odd rows shift their joints by 110, half the board length: even rows have them at 40, 260
    // and 480, odd rows at 150, 370 and 590.
    for (let x = (r % 2) * 110 + 40; x < W; x += 220) s += `<rect x="${x}" y="${y}" width="4" height="46" fill="#D3A673"/>`;
  }
  // Both stickers' filters must be in the defs. They can share the document because nextId gives
  // each its own id.
  return doc(W, H, s, st.defs + jars.defs);
}

function map() {
  let s = `<rect width="${W}" height="${H}" fill="#BDE8C2"/>`;
  // Soft meadow patches, a river and winding roads.
  for (const [x, y, r, c] of [[120, 300, 140, '#AEE0B4'], [520, 520, 170, '#C8EDC9'], [160, 860, 180, '#AEE0B4'], [560, 980, 120, '#C8EDC9'], [380, 200, 90, '#C8EDC9']])
    s += `<ellipse cx="${x}" cy="${y}" rx="${r}" ry="${r * 0.7}" fill="${c}"/>`;
  // The river's ends lie outside the picture, so its round caps stay out of sight.
  const river = 'M-20 560 C120 520 200 640 320 610 C460 574 520 680 660 640';
  const road = 'M320 1140 C320 980 140 930 170 800 C200 680 330 700 330 560 C330 420 500 420 480 290 C466 200 320 200 300 120';
  // Each fork starts on a point where two curves of the road join, (170, 800) and (330, 560). If
  // the road is reshaped, these starts have to follow it.
  const forkLeft = 'M170 800 C60 760 40 700 -20 690', forkRight = 'M330 560 C420 520 560 560 660 500';
  // The roads' beds first, then their centre lines, so the forks join without a seam.
  for (const [d, w] of [[road, 64], [forkLeft, 48], [forkRight, 48]]) s += `<path d="${d}" stroke="#F4DDB4" stroke-width="${w}" fill="none" stroke-linecap="round"/>`;
  for (const [d, w] of [[road, 10], [forkLeft, 8], [forkRight, 8]]) s += `<path d="${d}" stroke="#FFF1D6" stroke-width="${w}" fill="none" stroke-dasharray="18 22" stroke-linecap="round"/>`;
  // The river over the road, banks and all, then the bridge carrying the road across it.
  s += `<path d="${river}" stroke="#7CC3DD" stroke-width="68" fill="none" stroke-linecap="round"/>
<path d="${river}" stroke="#8FD0EA" stroke-width="56" fill="none" stroke-linecap="round"/>
<path d="${river}" stroke="#B7E4F4" stroke-width="20" fill="none" stroke-linecap="round" stroke-dasharray="30 40"/>`;
  // Everything in the bridge is placed around its own centre, so the translate sets the crossing
  // point and the small turn pivots there. Moving the river or road means moving this point as
  // well.
  s += `<g transform="translate(328 606) rotate(4)">
<rect x="-40" y="-58" width="80" height="116" rx="10" fill="#A8744E" opacity="0.35" transform="translate(0 6)"/>
<rect x="-34" y="-56" width="68" height="112" rx="8" fill="#D9A066"/>
${[-42, -26, -10, 6, 22, 38].map((y) => `<rect x="-34" y="${y}" width="68" height="4" fill="#B98252"/>`).join('')}
<rect x="-42" y="-58" width="10" height="116" rx="5" fill="#A8744E"/><rect x="32" y="-58" width="10" height="116" rx="5" fill="#A8744E"/>
${[-54, 0, 54].map((y) => `<circle cx="-37" cy="${y}" r="8" fill="#8B5A3C"/><circle cx="37" cy="${y}" r="8" fill="#8B5A3C"/>`).join('')}
</g>`;
  // Trees, flowers, a few houses and the shop.
  let deco = '';
  for (const [x, y, sc] of [[60, 220, 0.8], [120, 420, 0.7], [560, 250, 0.75], [600, 400, 0.6], [40, 980, 0.8], [446, 712, 0.6], [430, 980, 0.6], [250, 330, 0.55], [80, 640, 0.55], [520, 760, 0.65]])
    deco += tree(x, y, sc);
  const fl = ['blossom', 'tulip', 'hibiscus', 'sunflower'];
  // The index picks the flower, so the eight spots go through the four kinds twice.
  [[210, 460], [420, 360], [100, 520], [560, 700], [260, 960], [470, 880], [40, 780], [380, 760]].forEach(([x, y], i) => { deco += emoji(fl[i % 4], x, y, 34); });
  // The roof's stroke has the same colour as its fill, which rounds the corners and widens it by 4
  // px all round. It also rises above y, so (x, y) is not the top of the visible house.
  const house = (x, y, col, roof) => `<g transform="translate(${x} ${y})"><rect x="0" y="30" width="80" height="60" rx="8" fill="${col}"/><path d="M-8 36 L40 -6 L88 36 Z" fill="${roof}" stroke="${roof}" stroke-width="8" stroke-linejoin="round"/>
<rect x="30" y="56" width="20" height="34" rx="6" fill="${C.choco}"/><rect x="8" y="46" width="16" height="16" rx="4" fill="#BFE6F2"/><rect x="56" y="46" width="16" height="16" rx="4" fill="#BFE6F2"/></g>`;
  deco += house(40, 330, '#FFF4E2', '#E9A45B') + house(500, 300, '#FFF4E2', '#8FC7E8') + house(470, 1000, '#FFF4E2', C.mintDark);
  deco += `<g transform="translate(200 820) scale(0.6)">${shopFront(0, 0, 1)}</g>`;
  // Trees, flowers, houses and shop go through one filter together, which gives them a common
  // outline weight; shapes that overlap are outlined as one silhouette.
  const st = sticker(deco, 120);
  s += st.body;
  // Added after the sticker, the clouds float over the trees and get no outline or shadow.
  s += cloud(60, 150, 0.6, 0.85) + cloud(460, 170, 0.5, 0.8);
  return doc(W, H, s, st.defs);
}

/**
 * Two sets of half-transparent stripes make three tones: bare base, one layer at 0.5, and
 * crossings where the stripe colour covers 1 - 0.5 * 0.5 = 0.75.
 */
function gingham(base, stripe) {
  let s = `<rect width="${W}" height="${H}" fill="${base}"/>`;
  for (let x = 0; x < W; x += 64) s += `<rect x="${x}" y="0" width="32" height="${H}" fill="${stripe}" opacity="0.5"/>`;
  for (let y = 0; y < H; y += 64) s += `<rect x="0" y="${y}" width="${W}" height="32" fill="${stripe}" opacity="0.5"/>`;
  return s;
}

function other() {
  let s = gingham('#FFF6EE', '#FFD0DC');
  // The translucent panel mutes the gingham in the middle and leaves it at full strength in the 40
  // px side margins.
  s += `<rect x="40" y="150" width="560" height="800" rx="40" fill="#FFF9F2" opacity="0.75"/>`;
  // The cupcake and the macaron flank the title; the bottom corner is the share button's.
  const deco = sticker(`<g transform="translate(470 120)">${emoji('cupcake', 0, 0, 110)}</g>
<g transform="translate(48 146) rotate(-8 46 46)"><g transform="scale(0.36)">${D.macaron('#A9E2CF', '#7FC9B1')}</g></g>`, 100);
  return doc(W, H, s + deco.body, deco.defs);
}

/**
 * Returns the same defs and body pair as sticker(), and both parts are needed. The gradient's
 * coordinates are fractions of the filled rectangle, so it runs over the full height.
 */
function sky(top, bottom) {
  const id = nextId('g');
  return { defs: `<linearGradient id="${id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${top}"/><stop offset="1" stop-color="${bottom}"/></linearGradient>`,
    body: `<rect width="${W}" height="${H}" fill="url(#${id})"/>` };
}

function opening() {
  const g = sky('#A9DDF2', '#FFE9EF');
  let s = g.body + cloud(60, 160, 0.9) + cloud(420, 250, 0.7, 0.9) + cloud(250, 90, 0.5, 0.8);
  s += `<circle cx="520" cy="130" r="56" fill="#FFE08A"/><circle cx="520" cy="130" r="76" fill="#FFE08A" opacity="0.35"/>`;
  // Far houses, the street and the shop in the middle.
  const far = ['#F7D4DE', '#FBE2C5', '#D6ECF5', '#DDF2E4'];
  // House heights cycle through 150, 190 and 230 above a common base at 700. The 96 px step is
  // less than the 100 px width, so neighbours overlap and no sky shows between the walls. Taking
  // the roof colour two places further on keeps it different from the wall.
  for (let i = 0; i < 7; i++) {
    const x = i * 96 - 20, h = 150 + (i % 3) * 40;
    s += `<rect x="${x}" y="${700 - h}" width="100" height="${h}" rx="10" fill="${far[i % 4]}"/><path d="M${x - 6} ${706 - h} L${x + 50} ${650 - h} L${x + 106} ${706 - h} Z" fill="${far[(i + 2) % 4]}" stroke="${far[(i + 2) % 4]}" stroke-width="8" stroke-linejoin="round"/>
<rect x="${x + 22}" y="${730 - h}" width="22" height="26" rx="6" fill="#fff" opacity="0.8"/><rect x="${x + 58}" y="${730 - h}" width="22" height="26" rx="6" fill="#fff" opacity="0.8"/>`;
  }
  // The street starts 10 px above the houses' base and is drawn after them, which hides their
  // rounded lower corners.
  s += `<rect x="0" y="690" width="${W}" height="${H - 690}" fill="#F6E3C8"/>`;
  // Odd rows shift left by half a stone, 40 px. The ninth column is there for them: it fills the
  // strip from 604 that the shift would leave open at the right edge.
  for (let r = 0; r < 9; r++) for (let c = 0; c < 9; c++) s += `<rect x="${c * 80 - (r % 2) * 40 + 4}" y="${740 + r * 44}" width="72" height="38" rx="8" fill="#EFD6B4"/>`;
  s += `<rect x="0" y="690" width="${W}" height="50" fill="#CFE9D2"/>`;
  const deco = sticker(`<g transform="translate(110 330) scale(1.65)">${shopFront(0, 0, 1)}</g>${tree(60, 640, 1.1)}${tree(590, 650, 1.0)}
<g transform="translate(120 800)">${emoji('cat', 0, 0, 120)}</g><g transform="translate(420 820)">${emoji('dog', 0, 0, 110, { flip: true })}</g>`, 160);
  return doc(W, H, s + deco.body, g.defs + deco.defs);
}

function logoBg() {
  const g = sky('#FFE3EA', '#FFF7E8');
  let rays = '';
  for (let i = 0; i < 24; i++) {
    // Only even steps are drawn, so 12 rays of 7.5 degrees stand 30 degrees apart; i = 2 spans 30
    // to 37.5. The radius of 1400 is well beyond the farthest corner, about 775 from the centre,
    // so the rays' outer edges never show.
    const a0 = (i * 15) * Math.PI / 180, a1 = (i * 15 + 7.5) * Math.PI / 180, R = 1400, cx = 320, cy = 430;
    if (i % 2 === 0) rays += `<path d="M${cx} ${cy} L${cx + R * Math.cos(a0)} ${cy + R * Math.sin(a0)} L${cx + R * Math.cos(a1)} ${cy + R * Math.sin(a1)} Z" fill="#fff" opacity="0.35"/>`;
  }
  let dots = '';
  // Rows start at 0 and step by 70, so y / 70 is a whole number and its parity shifts every second
  // row by half a step, 35.
  for (let y = 0; y < H; y += 70) for (let x = (y / 70) % 2 ? 35 : 0; x < W + 35; x += 70) dots += `<circle cx="${x}" cy="${y}" r="5" fill="#fff" opacity="0.6"/>`;
  // Each entry is emoji name, x, y, size and rotation in degrees, with x and y the top left corner
  // before turning.
  const sweets = [['cookie', 40, 120, 110, -12], ['doughnut', 480, 90, 120, 10], ['strawberry', 60, 760, 100, -8], ['shortcake', 470, 740, 130, 6],
    ['cupcake', 260, 860, 120, 0], ['custard', 70, 980, 100, 0], ['candy', 500, 960, 90, 20], ['cherries', 290, 60, 80, 0]];
  let sw = '';
  // Turning about the box's centre keeps a sweet where its x and y put it: the cookie at (40, 120)
  // with size 110 pivots on (95, 175).
  for (const [e, x, y, sz, rot] of sweets) sw += `<g transform="rotate(${rot} ${x + sz / 2} ${y + sz / 2})">${emoji(e, x, y, sz)}</g>`;
  // This macaron and the cream puff below turn about their translated origin instead, so a change
  // of angle also swings them sideways.
  sw += `<g transform="translate(500 560) rotate(12)"><g transform="scale(0.42)">${D.macaron('#A9E2CF', '#7FC9B1')}</g></g>`;
  sw += `<g transform="translate(34 612) rotate(-10)"><g transform="scale(0.42)">${D.creamPuff()}</g></g>`;
  const deco = sticker(sw, 110);
  // The control point at 1000 lifts the cloth's edge only half as far, from 1040 at the sides to
  // 1020 in the middle.
  let tablecloth = `<path d="M0 1040 Q320 1000 640 1040 L640 ${H} L0 ${H} Z" fill="${C.pink}"/>`;
  for (let x = 0; x < W; x += 40) tablecloth += `<rect x="${x}" y="1030" width="20" height="${H}" fill="#fff" opacity="0.35"/>`;
  // The sweets come last so that they lie over the rays, dots and tablecloth.
  return doc(W, H, g.body + rays + dots + tablecloth + deco.body, g.defs + deco.defs);
}

/**
 * Each out() call also records its picture in the list that a full run of make_art.js compares
 * with its manifest. If a call is removed or its name changed, the next full run deletes the old
 * file when the manifest lists it.
 */
function build() {
  out(UI('bg_logo'), logoBg());
  out(UI('bg_opening'), opening());
  out(UI('bg_shop'), shop());
  out(UI('bg_kitchen'), kitchen());
  out(UI('bg_map'), map());
  out(UI('bg_other'), other());
}

module.exports = { build };
