'use strict';
// The timing stages (piping, frying, oven, die cutting): tray, rings, bag and blobs; oil pot, donut
// faces, bubbles and draining pad; oven front, door, light, the dough of six books and the baking
// gauge; dough sheet, boards, cutters, marks, holes, pieces and tray; the round stage buttons.
// Dough the game tints is drawn in white and greys.
const { C, out, doc, nextId, shadowFilter } = require('./core');
const D = require('./draw');

/**
 * Puts a picture name under the common folder: CK('oven_body') gives Sprite/Cooking/oven_body.
 */
const CK = (n) => `Sprite/Cooking/${n}`;

// A drawing with a soft drop shadow, w x h.
function shaded(w, h, body, blur, dy, op) {
  // The same id must go into both the url reference and shadowFilter, or the group would point at
  // a filter that does not exist. The null tests let a caller pass 0 for blur, offset or opacity
  // and have it kept; only a missing or null value takes 5, 6 or 0.28.
  const id = nextId('s');
  return doc(w, h, `<g filter="url(#${id})">${body}</g>`, shadowFilter(id, blur == null ? 5 : blur, dy == null ? 6 : dy, op == null ? 0.28 : op));
}

// ---- shapes in a 256 box (cookie 0 round, 1 star, 2 bear, 3 heart, 4 paw; donut 0 ring, 1 flower, 2 round) ----

function cookiePath(k, fill, extra) {
  // Without this a missing extra would be printed into the markup as the word undefined.
  extra = extra || '';
  switch (k) {
    case 0: return `<circle cx="128" cy="128" r="104" fill="${fill}" ${extra}/>`;
    // An extra that sets a stroke gets the plain star path; anything else gets the rounded star,
    // with extra spliced in as attributes. A string pattern in replace changes only the first
    // match, so extra lands on the first path of whatever roundStar returns. Opacity and transform
    // extras take the rounded branch, the strokes of cutter and markOutline the plain one.
    case 1: return /stroke=/.test(extra)
      ? `<path d="${D.star(128, 136, 118, 56)}" fill="${fill}" ${extra}/>`
      : D.roundStar(128, 136, 118, 56, fill, 26).replace('<path', `<path ${extra}`);
    // The circles sit in one group, so a transform or opacity in extra acts on the whole bear.
    // With opacity on each circle instead, the places where ears and head overlap would come out
    // denser.
    case 2: return `<g fill="${fill}" ${extra}><circle cx="62" cy="62" r="40"/><circle cx="194" cy="62" r="40"/><circle cx="128" cy="140" r="96"/></g>`;
    case 3: return `<path d="${D.heartPath(128, 136, 96)}" fill="${fill}" ${extra}/>`;
    // Reached by 4 and by any other number, so a new cookie shape needs its own case above or it
    // is drawn as a paw.
    default: return `<g fill="${fill}" ${extra}><ellipse cx="128" cy="168" rx="78" ry="64"/><ellipse cx="48" cy="100" rx="28" ry="34"/><ellipse cx="98" cy="58" rx="28" ry="34"/><ellipse cx="158" cy="58" rx="28" ry="34"/><ellipse cx="208" cy="100" rx="28" ry="34"/></g>`;
  }
}
function donutPath(k, fill, extra, holeFill) {
  extra = extra || '';
  // holeFill paints a disc over the middle; it does not cut through. A see-through hole comes from
  // the masks in doughPiece, holeCut and cutPiece, which use the same centre and radius 36, so
  // these numbers have to change together.
  const hole = holeFill ? `<circle cx="128" cy="128" r="36" fill="${holeFill}"/>` : '';
  if (k === 0) return `<circle cx="128" cy="128" r="110" fill="${fill}" ${extra}/>${hole}`;
  if (k === 1) {
    let petals = '';
    for (let i = 0; i < 6; i++) {
      // Subtracting a quarter turn puts the first petal at the top, since y grows downwards: i = 0
      // gives (128, 48) and i = 3 gives (128, 208). Petal centres are 80 apart and petals 84 wide,
      // so neighbours just overlap, and the outer edge lies 80 + 42 = 122 from the centre, inside
      // the 128 available.
      const a = (i / 6) * Math.PI * 2 - Math.PI / 2;
      petals += `<circle cx="${(128 + 80 * Math.cos(a)).toFixed(1)}" cy="${(128 + 80 * Math.sin(a)).toFixed(1)}" r="42"/>`;
    }
    return `<g fill="${fill}" ${extra}>${petals}<circle cx="128" cy="128" r="84"/></g>${hole}`;
  }
  // Every k other than 0 and 1 ends here and gets no hole, which agrees with the k < 2 test in
  // holeMask.
  return `<circle cx="128" cy="128" r="112" fill="${fill}" ${extra}/>`;
}
/**
 * Only book 0 means cookies; any other book number falls through to the donut shapes. build uses 0
 * and 3.
 */
const shapeOf = (book, k, fill, extra, holeFill) => (book === 0 ? cookiePath(k, fill, extra) : donutPath(k, fill, extra, holeFill));
/**
 * True for the ring and the flower of book 3, the two shapes with an open middle. cutter and
 * markOutline repeat this test inline, so a change here belongs there too.
 */
const holeMask = (book, k) => (book === 3 && k < 2);

// A dough piece seen from above in white and greys (tinted by the game), in size px.
function doughPiece(book, k, size, squash) {
  // Layers are painted from back to front: a grey copy 8 units lower that shows as the side, the
  // face, a white copy at 0.78, then specks and a highlight. The copy is moved to the origin,
  // scaled and moved back so that it shrinks about (128, 128) and not towards the top left corner.
  const id = nextId('m');
  const masked = holeMask(book, k);
  // White parts of a mask show and black parts hide, so the full rectangle keeps the dough and the
  // circle opens the middle. The mask covers the group with all layers, which keeps the hole clear
  // of the lower grey copy and the highlight as well.
  const defs = masked ? `<mask id="${id}"><rect width="256" height="256" fill="#fff"/><circle cx="128" cy="128" r="36" fill="#000"/></mask>` : '';
  const g = masked ? ` mask="url(#${id})"` : '';
  const body = `<g${g}><g transform="translate(0 8)">${shapeOf(book, k, '#B8B8B8')}</g>${shapeOf(book, k, '#F4F4F4')}
<g opacity="0.9">${shapeOf(book, k, '#FFFFFF', 'transform="translate(128 128) scale(0.78) translate(-128 -128)"')}</g>
<g fill="#D8D8D8"><circle cx="96" cy="110" r="5"/><circle cx="150" cy="96" r="4"/><circle cx="164" cy="150" r="5"/><circle cx="110" cy="164" r="4"/></g>
<path d="M70 92 q18 -26 52 -30" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round"/></g>`;
  // A missing squash, and also 0, counts as 1, so the picture never gets a zero height this way.
  const sy = squash || 1;
  // Only the picture height is rounded; the scale below uses the exact product. For size 130 and
  // squash 0.72 the drawing is 93.6 high, h is 94 and the picture is 130 x 102, the extra 8 px
  // leaving room for the shadow.
  const h = Math.round(size * sy);
  return shaded(size, h + 8, `<g transform="scale(${size / 256} ${(size * sy) / 256})">${defs ? `<defs>${defs}</defs>` : ''}${body}</g>`, 3, 4, 0.25);
}

// ---- piping ----

function tray(w, h, parchment) {
  let s = `<rect x="8" y="8" width="${w - 16}" height="${h - 16}" rx="26" fill="#9AA7B4"/><rect x="20" y="20" width="${w - 40}" height="${h - 40}" rx="18" fill="#C9D3DC"/>`;
  // With parchment the tray gets a cream sheet and its border; otherwise six ridges spread evenly
  // from y = 50 to h - 50. For h = 300 the step is 40, giving 50, 90 and so on to 250.
  if (parchment) s += `<rect x="40" y="40" width="${w - 80}" height="${h - 80}" rx="10" fill="#FFF8EC"/><rect x="40" y="40" width="${w - 80}" height="${h - 80}" rx="10" fill="none" stroke="#EADCC6" stroke-width="4"/>`;
  else for (let i = 0; i < 6; i++) s += `<path d="M40 ${50 + i * (h - 100) / 5} H${w - 40}" stroke="#B7C2CC" stroke-width="3" opacity="0.7"/>`;
  s += `<path d="M30 30 H${w * 0.45}" stroke="#fff" stroke-width="8" stroke-linecap="round" opacity="0.7"/>`;
  return shaded(w, h, s, 8, 10, 0.3);
}
function ring() {
  // Round caps add half the stroke width to both ends of a dash, so the 10 and 8 pattern at width
  // 5 shows as dashes of 15 with gaps of 3. A thicker stroke would soon close the gaps.
  return doc(120, 120, `<circle cx="60" cy="60" r="50" fill="#FFFFFF" opacity="0.35"/><circle cx="60" cy="60" r="50" fill="none" stroke="${C.pinkDeep}" stroke-width="5" stroke-dasharray="10 8" stroke-linecap="round"/><circle cx="60" cy="60" r="4" fill="${C.pinkDeep}" opacity="0.6"/>`);
}
// The bag, its tip at the bottom centre of the picture.
function bag() {
  // The last path ends the nozzle at (100, 298), which is what keeps the tip at the bottom centre
  // of the 200 x 300 picture. Moving it, or changing the size, breaks that placement.
  return shaded(200, 300, `<path d="M70 8 Q100 -2 130 8 L138 50 L62 50 Z" fill="#F4E7D6"/>
<path d="M24 52 L176 52 L116 250 L84 250 Z" fill="#F8F3EC"/><path d="M40 78 L160 78 L112 246 L88 246 Z" fill="${C.pink}"/>
<path d="M124 78 L160 78 L112 246 L104 246 Z" fill="${C.pinkDeep}" opacity="0.5"/><path d="M52 86 q28 14 40 -2 q16 16 40 2 q-6 22 -32 20 q-32 2 -48 -20 Z" fill="${C.pinkLight}"/>
<path d="M48 62 L92 232" stroke="#fff" stroke-width="9" stroke-linecap="round" opacity="0.75"/><rect x="18" y="44" width="164" height="16" rx="8" fill="#E9DCCB"/>
<path d="M82 246 L118 246 L110 286 L90 286 Z" fill="#A3AFBB"/><path d="M88 258 h24 M90 270 h20" stroke="#D9E1E8" stroke-width="4" stroke-linecap="round"/>
<path d="M90 286 l10 12 l10 -12 Z" fill="#8C99A6"/>`, 4, 5, 0.25);
}
// A piped blob: swirl seen from above, 100 px at full size. white: tinted by the game.
function blob(fillA, fillB, fillC) {
  // The fillC disc lies 2 px below the fillA disc, so only a thin crescent of it shows as the
  // shaded lower rim. fillB is the swirl line.
  return doc(100, 100, `<circle cx="50" cy="52" r="46" fill="${fillC}"/><circle cx="50" cy="50" r="46" fill="${fillA}"/>
<path d="M50 16 C76 18 84 46 66 60 C52 70 32 60 36 44 C40 32 56 32 58 44" stroke="${fillB}" stroke-width="7" fill="none" stroke-linecap="round"/>
<circle cx="34" cy="32" r="7" fill="#fff" opacity="0.85"/>`);
}

// ---- round stage buttons ----

function roundButton(top, bottom, icon) {
  // One id serves two definitions: the gradient uses it as it is and the shadow filter adds an s,
  // so the two do not clash. The icon is the last thing inside the filtered group, which puts it
  // above the highlight and under the same shadow.
  const id = nextId('g');
  return doc(200, 200, `<defs><linearGradient id="${id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${top}"/><stop offset="1" stop-color="${bottom}"/></linearGradient>${shadowFilter(id + 's', 5, 7, 0.32)}</defs>
<g filter="url(#${id}s)"><circle cx="100" cy="98" r="88" fill="#fff"/><circle cx="100" cy="98" r="78" fill="url(#${id})"/>
<path d="M48 66 A60 60 0 0 1 110 34" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.55"/>${icon}</g>`);
}
/**
 * Icons are drawn for the 200 x 200 box of roundButton, whose discs are centred on (100, 98),
 * slightly high to leave more room for the shadow below.
 */
const iconSqueeze = `<g transform="translate(100 100)"><path d="M-34 -36 L34 -36 L10 30 L-10 30 Z" fill="#fff"/><path d="M-10 30 L10 30 L4 46 L-4 46 Z" fill="#fff"/>
<path d="M-52 -10 q-10 -4 -8 10 M52 -10 q10 -4 8 10" stroke="#fff" stroke-width="8" fill="none" stroke-linecap="round"/></g>`;
/**
 * The corners average to x = 100, so the triangle's centre of mass, not its bounding box, sits on
 * the button's middle. A box-centred triangle would look shifted to the left.
 */
const iconPlay = `<path d="M80 58 L140 98 L80 138 Z" fill="#fff" stroke="#fff" stroke-width="10" stroke-linejoin="round"/>`;
const iconStop = `<rect x="66" y="64" width="68" height="68" rx="12" fill="#fff"/>`;
const iconCut = `<g transform="translate(100 100)"><path d="${D.star(0, 0, 44, 20)}" fill="none" stroke="#fff" stroke-width="11" stroke-linejoin="round"/><path d="M0 -64 v18" stroke="#fff" stroke-width="9" stroke-linecap="round"/></g>`;

// ---- frying ----

function oilPot() {
  // Painting order makes the depth: handles first so the body covers their inner ends, then the
  // body, then the rim ellipse over its flat top edge, and last the dark inside and the oil. The
  // ellipses shrink and move down from y = 200 to 204 to 212, which leaves more of the far inner
  // wall in view than of the near one.
  const id = nextId('g');
  const defs = `<radialGradient id="${id}" cx="0.5" cy="0.45" r="0.6"><stop offset="0" stop-color="#FFE28A"/><stop offset="0.8" stop-color="#F2B43C"/><stop offset="1" stop-color="#D98E2A"/></radialGradient>${shadowFilter(id + 's', 8, 10, 0.3)}`;
  return doc(600, 520, `<g filter="url(#${id}s)">
<rect x="0" y="218" width="70" height="40" rx="18" fill="${C.chocoDark}"/><rect x="530" y="218" width="70" height="40" rx="18" fill="${C.chocoDark}"/>
<path d="M40 200 L560 200 L520 460 Q512 500 470 500 L130 500 Q88 500 80 460 Z" fill="#5E6B78"/>
<path d="M80 230 L520 230 L496 440 Q490 470 460 470 L140 470 Q110 470 104 440 Z" fill="#7D8A97" opacity="0.5"/>
<ellipse cx="300" cy="200" rx="272" ry="120" fill="#8C99A6"/><ellipse cx="300" cy="204" rx="248" ry="104" fill="#3E4853"/>
<ellipse cx="300" cy="212" rx="236" ry="94" fill="url(#${id})"/>
<ellipse cx="230" cy="180" rx="90" ry="22" fill="#fff" opacity="0.3"/>
<path d="M60 190 A272 120 0 0 1 200 96" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.5"/></g>`, defs);
}
function bubble() {
  return doc(40, 40, `<circle cx="20" cy="20" r="15" fill="#fff" opacity="0.35"/><circle cx="20" cy="20" r="15" fill="none" stroke="#fff" stroke-width="4"/><circle cx="14" cy="14" r="4" fill="#fff"/>`);
}
function drainPad() {
  let s = `<rect x="10" y="20" width="500" height="150" rx="30" fill="#B7C2CC"/><rect x="24" y="30" width="472" height="124" rx="22" fill="#E4EAEF"/>`;
  // Thirteen bars from x = 50 to x = 470, inside the inner plate. They must come before the paper,
  // whose 0.85 opacity lets them show through faintly.
  for (let i = 0; i < 13; i++) s += `<path d="M${50 + i * 35} 40 V148" stroke="#B7C2CC" stroke-width="5"/>`;
  s += `<path d="M60 46 q200 -22 400 0 l-10 96 q-190 14 -380 0 Z" fill="#fff" opacity="0.85"/>`;
  s += `<path d="M100 60 q30 10 60 0 M250 70 q30 -8 60 4 M360 56 q30 12 60 0" stroke="#EFE4D2" stroke-width="5" fill="none" stroke-linecap="round"/>`;
  return shaded(520, 190, s, 6, 8, 0.3);
}

// ---- oven ----

function ovenBody() {
  // Three definitions share this id: the body gradient plain, the dark inside with c and the
  // shadow filter with s.
  const id = nextId('g');
  const defs = `<linearGradient id="${id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFD3DE"/><stop offset="1" stop-color="#F4A3B6"/></linearGradient>
<radialGradient id="${id}c" cx="0.5" cy="0.4" r="0.7"><stop offset="0" stop-color="#6A4A3C"/><stop offset="1" stop-color="#2E211C"/></radialGradient>${shadowFilter(id + 's', 10, 12, 0.32)}`;
  // The frame around the opening is 440 wide, the same as the picture made by ovenDoor; keep the
  // two widths equal when resizing either.
  return doc(560, 600, `<g filter="url(#${id}s)">
<rect x="10" y="10" width="540" height="560" rx="54" fill="url(#${id})"/><rect x="10" y="470" width="540" height="100" rx="40" fill="${C.pinkDeep}" opacity="0.45"/>
<rect x="34" y="30" width="492" height="78" rx="30" fill="#FFE9EF"/>
<circle cx="90" cy="69" r="22" fill="#fff"/><circle cx="90" cy="69" r="10" fill="${C.pinkDeep}"/><rect x="87" y="50" width="6" height="16" rx="3" fill="#fff"/>
<circle cx="160" cy="69" r="22" fill="#fff"/><circle cx="160" cy="69" r="10" fill="${C.pinkDeep}"/>
<rect x="260" y="52" width="200" height="34" rx="10" fill="#5B3A2E"/><g fill="#FFB44A"><rect x="276" y="62" width="26" height="14" rx="3"/><rect x="312" y="62" width="26" height="14" rx="3"/><rect x="360" y="62" width="26" height="14" rx="3"/><rect x="396" y="62" width="26" height="14" rx="3"/></g>
<rect x="60" y="130" width="440" height="330" rx="30" fill="#B06B82"/><rect x="74" y="144" width="412" height="302" rx="22" fill="url(#${id}c)"/>
<g stroke="#8C6A5A" stroke-width="6" opacity="0.8"><path d="M92 230 H468"/><path d="M92 380 H468"/></g>
<rect x="60" y="560" width="60" height="26" rx="10" fill="#B06B82"/><rect x="440" y="560" width="60" height="26" rx="10" fill="#B06B82"/></g>`, defs);
}
// The door: a frame with a glass window; hinged at its bottom edge.
function ovenDoor() {
  // With the evenodd rule the second subpath becomes an opening whatever direction it is drawn in.
  // The glass rectangle then fills exactly that opening, 332 x 242 from (54, 58). Its gradient
  // stays partly transparent, so what is placed behind the door remains visible.
  const id = nextId('g');
  return doc(440, 340, `<defs><linearGradient id="${id}" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.45"/><stop offset="0.5" stop-color="#FFE7C2" stop-opacity="0.12"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0.3"/></linearGradient></defs>
<path fill-rule="evenodd" d="M20 10 H420 Q430 10 430 20 V330 H10 V20 Q10 10 20 10 Z M54 58 V300 H386 V58 Z" fill="#F58DA8"/>
<rect x="54" y="58" width="332" height="242" fill="url(#${id})"/>
<path d="M80 80 l60 0 l-50 70 Z" fill="#fff" opacity="0.35"/><path d="M360 270 l-50 0 l40 -50 Z" fill="#fff" opacity="0.2"/>
<rect x="110" y="18" width="220" height="26" rx="13" fill="#E9EEF2"/><rect x="110" y="34" width="220" height="10" rx="5" fill="#B7C2CC"/>
<rect x="10" y="306" width="420" height="24" fill="${C.pinkDeep}" opacity="0.5"/>`);
}
function ovenLight() {
  // The last stop has opacity 0 right at the edge of the ellipse, so the glow fades out without a
  // visible rim. In the wavy lines each t mirrors the previous control point, which makes the
  // curve swing up and down by turns.
  const id = nextId('g');
  return doc(420, 300, `<defs><radialGradient id="${id}" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFC15A" stop-opacity="0.85"/><stop offset="0.7" stop-color="#FF8A2A" stop-opacity="0.35"/><stop offset="1" stop-color="#FF8A2A" stop-opacity="0"/></radialGradient></defs>
<ellipse cx="210" cy="150" rx="206" ry="146" fill="url(#${id})"/>
<g stroke="#FF7A2A" stroke-width="8" stroke-linecap="round" opacity="0.9"><path d="M40 40 q40 -14 80 0 t80 0 t80 0 t80 0 t40 0"/><path d="M40 270 q40 -14 80 0 t80 0 t80 0 t80 0 t40 0"/></g>`);
}
function ovenTray() {
  return shaded(400, 70, `<path d="M6 20 H394 L380 56 H20 Z" fill="#8C99A6"/><rect x="4" y="12" width="392" height="16" rx="8" fill="#C9D3DC"/><path d="M20 18 H200" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity="0.7"/>`, 3, 4, 0.3);
}
// Side-on dough pieces (white and greys: the game tints them).
function cakeSponge() {
  return doc(240, 120, `<path d="M20 60 Q20 14 120 14 Q220 14 220 60 V110 H20 Z" fill="#F2F2F2"/><path d="M20 60 Q120 86 220 60 V110 H20 Z" fill="#DADADA"/><path d="M50 40 q30 -14 60 -12" stroke="#fff" stroke-width="9" fill="none" stroke-linecap="round"/>`);
}
function cakeTin() {
  // Seven ribs from x = 43 to x = 217, kept within the narrower bottom of the tin so that none
  // sticks out through the slanted sides.
  return doc(260, 100, `<path d="M10 20 H250 L238 92 H22 Z" fill="#B7C2CC"/><path d="M10 20 H250" stroke="#E4EAEF" stroke-width="8"/><g stroke="#9AA7B4" stroke-width="4">${[1, 2, 3, 4, 5, 6, 7].map((i) => `<path d="M${14 + i * 29} 26 V88"/>`).join('')}</g>`);
}
function macaronShell() {
  return doc(100, 60, `<ellipse cx="50" cy="26" rx="44" ry="22" fill="#F2F2F2"/><path d="M8 34 Q50 58 92 34 L92 44 Q50 62 8 44 Z" fill="#D4D4D4"/><ellipse cx="34" cy="18" rx="12" ry="5" fill="#fff"/>`);
}
function custard() {
  return doc(110, 50, `<ellipse cx="55" cy="24" rx="48" ry="18" fill="#EEEEEE"/><ellipse cx="55" cy="20" rx="40" ry="12" fill="#FFFFFF"/><ellipse cx="40" cy="17" rx="12" ry="4" fill="#fff"/>`);
}
function ramekin() {
  return doc(120, 90, `<path d="M8 20 Q60 44 112 20 L104 78 Q60 94 16 78 Z" fill="#FFFFFF"/><path d="M8 20 Q60 44 112 20" stroke="#E4EAEF" stroke-width="6" fill="none"/><g stroke="${C.sky}" stroke-width="5">${[0, 1, 2, 3, 4].map((i) => `<path d="M${26 + i * 17} 40 V80"/>`).join('')}</g>`);
}
function waterPan() {
  return doc(420, 170, `<path d="M10 20 H410 L396 160 H24 Z" fill="#9AA7B4"/><path d="M24 30 H396 L386 150 H34 Z" fill="#C9D3DC"/>`);
}
function water() {
  return doc(380, 60, `<rect x="0" y="6" width="380" height="54" rx="8" fill="#8CC8DA" opacity="0.7"/><path d="M10 14 q30 -10 60 0 t60 0 t60 0 t60 0 t60 0 t60 0" stroke="#fff" stroke-width="5" fill="none" opacity="0.8"/>`);
}
function shoeRaw() {
  // Unlike shoePuff, this piece carries its own cream colours instead of greys.
  return doc(100, 50, `<ellipse cx="50" cy="30" rx="44" ry="16" fill="#F7E6C8"/><path d="M20 26 q30 -16 60 0" stroke="#FFF6E6" stroke-width="6" fill="none" stroke-linecap="round"/>`);
}
function shoePuff() {
  return doc(110, 90, `<path d="M10 70 Q4 30 30 24 Q36 6 58 10 Q78 4 88 22 Q108 28 100 70 Q56 86 10 70 Z" fill="#F0F0F0"/>
<path d="M18 64 Q56 76 94 64" stroke="#D0D0D0" stroke-width="6" fill="none"/><path d="M30 34 q10 -10 24 -12 M62 22 q12 -4 22 6" stroke="#fff" stroke-width="6" fill="none" stroke-linecap="round"/>`);
}
function tartCrust() {
  // The nine crimps are 24 wide at a step of 25. The pale ellipse is painted over them and is as
  // tall as they are at its middle, so the crimps are nearly hidden there and show more towards
  // both ends.
  return doc(240, 90, `<path d="M10 30 H230 L216 80 H24 Z" fill="#EDEDED"/><g fill="#D6D6D6">${[0, 1, 2, 3, 4, 5, 6, 7, 8].map((i) => `<circle cx="${20 + i * 25}" cy="30" r="12"/>`).join('')}</g><ellipse cx="120" cy="30" rx="100" ry="12" fill="#FAFAFA"/>`);
}
// The gauge pieces: raw, the five grades (1..5 stars on a warming colour), burnt, and the pointer.
const GRADE = ['#F9E3A4', '#F6CF74', '#F0B451', '#E4963A', '#CF7A2A'];
/**
 * Zero stars is valid and leaves a plain plate, as for the raw and burnt pieces.
 */
function gaugePiece(fill, stars) {
  let s = `<rect x="2" y="2" width="66" height="40" rx="10" fill="${fill}" stroke="#fff" stroke-width="3"/>`;
  for (let i = 0; i < stars; i++) {
    // Centres the row on x = 35, half the width of 70, for odd and even counts: two stars land on
    // 29 and 41, five on 11, 23, 35, 47 and 59.
    const cx = 35 + (i - (stars - 1) / 2) * 12;
    s += `<path d="${D.star(cx, 22, 7, 3)}" fill="#fff"/>`;
  }
  return doc(70, 44, s);
}
function gaugeMark() {
  // The tip is at the bottom, (22, 40), so the pointer has to stand above the place it marks.
  return doc(44, 44, `<path d="M22 40 L6 12 Q4 4 12 4 H32 Q40 4 38 12 Z" fill="${C.pinkDeep}" stroke="#fff" stroke-width="4" stroke-linejoin="round"/>`);
}

// ---- die cutting ----

function doughSheet() {
  let s = `<path d="M30 20 Q250 0 470 24 Q496 200 474 380 Q250 404 26 384 Q6 200 30 20 Z" fill="#F6DDB0"/>
<path d="M50 40 Q250 24 452 44 Q470 200 454 362 Q250 380 46 364 Q30 200 50 40 Z" fill="#F9E6C3"/>`;
  // The specks have fixed places rather than random ones, so repeated builds draw the same sheet.
  const g = [[90, 80], [380, 110], [150, 300], [420, 320], [260, 200], [80, 220]];
  for (const [x, y] of g) s += `<circle cx="${x}" cy="${y}" r="4" fill="#E8C890"/>`;
  return shaded(500, 410, s, 6, 8, 0.25);
}
/**
 * Both colour pairs are repeated in holeCut, where the cut-out has to look like the board beneath
 * the dough. Change them in both places or the holes no longer match their board.
 */
function woodBoard(dark) {
  let s = `<rect x="8" y="8" width="544" height="464" rx="40" fill="${dark ? '#C98D52' : '#E0AE72'}"/><rect x="22" y="22" width="516" height="436" rx="32" fill="${dark ? '#D9A267' : '#EDC08A'}"/>`;
  for (let i = 0; i < 6; i++) s += `<path d="M40 ${70 + i * 68} Q280 ${54 + i * 68} 520 ${76 + i * 68}" stroke="${dark ? '#C48D55' : '#DDA96A'}" stroke-width="4" fill="none" opacity="0.7"/>`;
  return shaded(560, 480, s, 8, 10, 0.3);
}
function cutter(book, k) {
  const id = nextId('m');
  // The hole of a ring or flower needs its own cutting edge, since donutPath draws only the outer
  // outline when it is given no holeFill.
  const ring = book === 3 && k < 2 ? `<circle cx="128" cy="128" r="36" fill="none" stroke="#8C99A6" stroke-width="14"/>` : '';
  // Three strokes of one outline form the metal: a dark one 10 units lower as the wall, a lighter
  // one over it and a thin bright one as the edge. The fill is none, so the inside stays open.
  // Widths are in units of the 256 box; a stroke of 20 comes out about 9.4 px wide.
  return shaded(120, 120, `<g transform="scale(${120 / 256})">
<g transform="translate(0 10)">${shapeOf(book, k, 'none', 'stroke="#6D7A87" stroke-width="22" stroke-linejoin="round"')}</g>
${shapeOf(book, k, 'none', 'stroke="#AEB9C4" stroke-width="20" stroke-linejoin="round"')}
${shapeOf(book, k, 'none', 'stroke="#E9EEF2" stroke-width="6" stroke-linejoin="round"')}${ring}</g>`, 3, 5, 0.3);
}
function markOutline(book, k) {
  const hole = book === 3 && k < 2 ? `<circle cx="128" cy="128" r="36" fill="none" stroke="${C.pinkDeep}" stroke-width="8" stroke-dasharray="14 12"/>` : '';
  // Fill and outline are separate calls because opacity in a single one would fade the dashes too.
  // For the star they also take different branches of cookiePath: rounded for the fill, plain for
  // the outline. Round caps lengthen the dashes from 16 to 26 units and leave gaps of 4.
  return doc(110, 110, `<g transform="scale(${110 / 256})">${shapeOf(book, k, '#FFFFFF', 'opacity="0.35"')}${shapeOf(book, k, 'none', `stroke="${C.pinkDeep}" stroke-width="10" stroke-dasharray="16 14" stroke-linecap="round"`)}${hole}</g>`);
}
function holeCut(book, k, dark) {
  const id = nextId('m');
  // For the ring and the flower the middle stays unpainted, so the dough under this picture still
  // shows there as the part the cutter left.
  const masked = holeMask(book, k);
  const defs = masked ? `<defs><mask id="${id}"><rect width="256" height="256" fill="#fff"/><circle cx="128" cy="128" r="36" fill="#000"/></mask></defs>` : '';
  // The shape is filled with the board's edge colour, then again 10 units higher with its face
  // colour, which leaves a darker band along the lower side. cutPiece does the reverse and puts
  // its dark copy lower, so it looks raised.
  return doc(100, 100, `<g transform="scale(${100 / 256})">${defs}<g${masked ? ` mask="url(#${id})"` : ''}>${shapeOf(book, k, dark ? '#C98D52' : '#E0AE72')}<g transform="translate(0 -10)">${shapeOf(book, k, dark ? '#D9A267' : '#EDC08A')}</g></g></g>`);
}
function cutPiece(book, k) {
  const id = nextId('m');
  const masked = holeMask(book, k);
  const defs = masked ? `<defs><mask id="${id}"><rect width="256" height="256" fill="#fff"/><circle cx="128" cy="128" r="36" fill="#000"/></mask></defs>` : '';
  // Uses the inner colour of doughSheet for the face and its speck colour for the side, so a piece
  // matches the sheet it came from. The picture is 4 px taller than wide because the side copy
  // hangs 10 units, about 3.9 px, below the face.
  return shaded(100, 104, `<g transform="scale(${100 / 256})">${defs}<g${masked ? ` mask="url(#${id})"` : ''}><g transform="translate(0 10)">${shapeOf(book, k, '#E8C890')}</g>${shapeOf(book, k, '#F9E6C3')}</g></g>`, 2, 3, 0.25);
}

/**
 * Loading the module only prepares constants and icon strings; the pictures are made when build is
 * called, each drawn in full and then handed to out under its CK name.
 */
function build() {
  // piping
  out(CK('siboru_tray'), tray(540, 620, true));
  out(CK('siboru_ring'), ring());
  out(CK('siboru_bag'), bag());
  // The first blob is in greys for tinting, the second has its dough colours baked in.
  out(CK('siboru_kiji_2'), blob('#F4F4F4', '#DCDCDC', '#C8C8C8'));
  out(CK('siboru_kiji_5'), blob('#F9E7C6', '#EBCB98', '#D9B57E'));
  out(CK('btn_siboru'), roundButton('#FFB3C6', C.pinkDeep, iconSqueeze));
  // frying
  out(CK('fly_nabe'), oilPot());
  // Three donuts of 130 x 102 px, flattened to 0.72 so that they appear seen at an angle, like the
  // oil surface.
  for (let k = 0; k < 3; k++) out(CK(`fly_dou_${k}`), doughPiece(3, k, 130, 0.72));
  out(CK('particle_bubble'), bubble());
  out(CK('fly_pad'), drainPad());
  // oven
  out(CK('oven_body'), ovenBody());
  out(CK('oven_door'), ovenDoor());
  out(CK('oven_light'), ovenLight());
  out(CK('oven_ita'), ovenTray());
  // Five cookies of 66 x 61 px: 66 x 0.8 is 52.8, rounded to 53, plus 8 for the shadow.
  for (let k = 0; k < 5; k++) out(CK(`oven_cookie_${k}`), doughPiece(0, k, 66, 0.8));
  out(CK('oven_cake'), cakeSponge());
  out(CK('oven_cake_tin'), cakeTin());
  out(CK('oven_macaron'), macaronShell());
  out(CK('oven_pudding'), custard());
  out(CK('oven_pudding_cup'), ramekin());
  out(CK('oven_water_pan'), waterPan());
  out(CK('oven_water'), water());
  out(CK('oven_shoe_raw'), shoeRaw());
  out(CK('oven_shoe'), shoePuff());
  out(CK('oven_tart'), tartCrust());
  out(CK('yaki_gauge_raw'), gaugePiece('#E9E2D6', 0));
  // i + 1 is both the number in the name and the count of stars, so the order of GRADE matters:
  // its first colour becomes yaki_gauge_1 with one star, its last yaki_gauge_5 with five.
  GRADE.forEach((c, i) => out(CK(`yaki_gauge_${i + 1}`), gaugePiece(c, i + 1)));
  out(CK('yaki_gauge_burnt'), gaugePiece('#5A4636', 0));
  out(CK('yaki_mark'), gaugeMark());
  out(CK('btn_oven_start'), roundButton('#9FE3C8', C.mintDark, iconPlay));
  out(CK('btn_oven_stop'), roundButton('#FF9FA8', '#D9485A', iconStop));
  // die cutting
  out(CK('kata_sheet'), doughSheet());
  out(CK('kata_board_0'), woodBoard(false));
  out(CK('kata_board_1'), woodBoard(true));
  out(CK('kata_tepan'), tray(520, 300, false));
  // Pairs of book and number of shapes: five cookies and three donuts, four pictures for each, 32
  // in all. A new shape needs its count raised here and in the matching frying or oven loop above,
  // besides its drawing in cookiePath or donutPath.
  for (const [book, n] of [[0, 5], [3, 3]]) {
    for (let k = 0; k < n; k++) {
      out(CK(`kata_cutter_${book}_${k}`), cutter(book, k));
      out(CK(`kata_ana_${book}_${k}`), markOutline(book, k));
      // The donut book gets the dark wood, the colours of kata_board_1, and the cookie book the
      // light wood of kata_board_0.
      out(CK(`kata_hole_${book}_${k}`), holeCut(book, k, book === 3));
      out(CK(`kata_cut_${book}_${k}`), cutPiece(book, k));
    }
  }
  out(CK('btn_katanuki'), roundButton('#FFD98A', C.butterDark, iconCut));
}

module.exports = { build };
