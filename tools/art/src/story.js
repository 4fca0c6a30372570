'use strict';
// The story's pictures under Sprite/Story/: the two dialogue portraits (drawn without a mouth) and their mouths,
// the speech bubble, the name plate, the page and end markers, the opening's three story pictures, and the
// skip button. Portraits are 320 x 320; the mouth sits at the portrait's (160, 214) in both.
const { C, out, outSliced, doc, nextId, emoji, stickerFilter, shadowFilter } = require('./core');
const D = require('./draw');
const { shopFront } = require('./ui');

const ST = (n) => `Sprite/Story/${n}`;
/**
 * The scenes below place their parts at fixed coordinates in this 640 x 1136 frame. Changing W or
 * H alters the sky and ground rectangles, but trees, shops, counters and loop counts stay where
 * they are.
 */
const W = 640, H = 1136;

/**
 * Returns the filter definition and the filtered markup apart, because doc() takes definitions as
 * a separate argument. The caller must pass on both, or the url() in the body points at nothing.
 * The filter acts on the group as one image, so parts that overlap inside the content are treated
 * as a single silhouette. A size of 0 or none becomes 256.
 */
function sticker(content, size) {
  const id = nextId('fx');
  return { defs: stickerFilter(id, size || 256), body: `<g filter="url(#${id})">${content}</g>` };
}

/**
 * A vertical two-stop gradient from top colour to bottom colour. The coordinates 0 to 1 are
 * fractions of the shape being filled, so the same gradient spans a shape of whatever height. As
 * with sticker(), defs has to reach doc() for the fill reference to work.
 */
function gradient(top, bottom) {
  const id = nextId('g');
  return { defs: `<linearGradient id="${id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="${top}"/><stop offset="1" stop-color="${bottom}"/></linearGradient>`,
    fill: `url(#${id})` };
}

/**
 * The origin is the centre of the left puff, not of the cloud: unscaled, it reaches from -34 to
 * 118 across and from -58 to 34 down. Opacity is set on the group, so the overlapping circles do
 * not show as darker patches. An opacity of 0 falls back to 1 because of the ||, so it cannot hide
 * a cloud.
 */
const cloud = (x, y, s, op, col) => `<g transform="translate(${x} ${y}) scale(${s})" fill="${col || '#fff'}" opacity="${op || 1}">
<circle cx="0" cy="0" r="34"/><circle cx="40" cy="-14" r="44"/><circle cx="86" cy="0" r="32"/><rect x="-30" y="0" width="144" height="32" rx="16"/></g>`;

/**
 * The origin lies in the crown and the trunk ends 56 units below it, so the foot stands at y + 56
 * * s. For example, tree(40, 590, 1.05) has its foot at about 649, inside the green strip from 630
 * to 670 in story1(). The lighter circle is shifted up and left, which leaves the dark one as
 * shade at the lower right.
 */
const tree = (x, y, s, col, dark) => `<g transform="translate(${x} ${y}) scale(${s})">
<rect x="-9" y="10" width="18" height="46" rx="8" fill="#A8744E"/>
<circle cx="0" cy="-10" r="44" fill="${dark || '#6DBB73'}"/><circle cx="-14" cy="-20" r="34" fill="${col || '#8BD18C'}"/>
<circle cx="-20" cy="-32" r="8" fill="#fff" opacity="0.35"/></g>`;

// ---- portraits ----

// The shop cat Tama: an orange tabby in a chef's hat and a pink neckerchief.
function catPortrait(withMouth) {
  const fur = '#F6A04D', furDark = '#E07E2C', cream = '#FFE7C7';
  // Shapes are listed from back to front: body, bib, neckerchief, ears, head, then the face and
  // hat. Moving the head ahead of the ears would lay the ears' lower corners over it. The mouth is
  // left out unless withMouth is truthy, because the dialogue swaps separate mouth pictures over
  // the face, while story2() needs a complete cat.
  const s = `
<path d="M60 320 Q62 236 160 232 Q258 236 260 320 Z" fill="${fur}"/>
<path d="M112 320 Q118 262 160 258 Q202 262 208 320 Z" fill="${cream}"/>
<path d="M104 236 L160 276 L216 236 L206 262 L160 290 L114 262 Z" fill="${C.pink}"/>
<circle cx="160" cy="282" r="12" fill="${C.pinkDeep}"/>
<path d="M70 96 L84 30 L132 74 Z" fill="${fur}"/><path d="M250 96 L236 30 L188 74 Z" fill="${fur}"/>
<path d="M84 86 L90 48 L116 72 Z" fill="#F7B9C4"/><path d="M236 86 L230 48 L204 72 Z" fill="#F7B9C4"/>
<ellipse cx="160" cy="160" rx="108" ry="92" fill="${fur}"/>
<path d="M124 80 q8 18 0 34 M160 72 v36 M196 80 q-8 18 0 34" stroke="${furDark}" stroke-width="9" stroke-linecap="round" fill="none"/>
<path d="M54 150 q22 4 34 16 M266 150 q-22 4 -34 16" stroke="${furDark}" stroke-width="9" stroke-linecap="round" fill="none"/>
<ellipse cx="160" cy="204" rx="64" ry="46" fill="${cream}"/>
<ellipse cx="116" cy="160" rx="15" ry="19" fill="#3B2A22"/><ellipse cx="204" cy="160" rx="15" ry="19" fill="#3B2A22"/>
<circle cx="121" cy="153" r="6" fill="#fff"/><circle cx="209" cy="153" r="6" fill="#fff"/>
<ellipse cx="88" cy="196" rx="18" ry="11" fill="#F58DA8" opacity="0.55"/><ellipse cx="232" cy="196" rx="18" ry="11" fill="#F58DA8" opacity="0.55"/>
<path d="M150 188 Q160 182 170 188 Q166 198 160 200 Q154 198 150 188 Z" fill="#E0607F"/>
<path d="M96 206 h-44 M98 218 l-40 10 M224 206 h44 M222 218 l40 10" stroke="#8B5A3C" stroke-width="3.5" stroke-linecap="round" opacity="0.8"/>
${D.chefHat(160, 56, 0.95)}${withMouth ? '<path d="M144 208 Q152 220 160 210 Q168 220 176 208" stroke="#6A3F2A" stroke-width="5" stroke-linecap="round" fill="none"/>' : ''}`;
  return s;
}

// The player: a young pastry chef with a bob and a scarf, in a cream cardigan.
function youPortrait() {
  const hair = '#7A4A32', hairDark = '#5E3624', skin = '#FFE0C8';
  // The dark hair goes down before the neck's overlapping face ellipse and the lighter fringe
  // after it, so the head sits between the two layers of hair. No mouth is drawn here; the two
  // mouth_you pictures supply it.
  return `
<path d="M52 320 Q56 238 160 232 Q264 238 268 320 Z" fill="#FFF1DC"/>
<path d="M126 238 L160 320 L194 238 Z" fill="#CDEBF3"/>
<path d="M100 232 Q160 270 220 232 L226 256 Q160 296 94 256 Z" fill="${C.mint}"/>
<path d="M200 262 l26 52 l18 -8 l-20 -50 Z" fill="${C.mintDark}"/>
<circle cx="120" cy="290" r="6" fill="${C.line}"/><circle cx="120" cy="312" r="6" fill="${C.line}"/>
<rect x="140" y="206" width="40" height="36" rx="12" fill="${skin}"/>
<path d="M62 150 Q58 52 160 48 Q262 52 258 150 L262 232 Q234 240 214 224 L106 224 Q86 240 58 232 Z" fill="${hairDark}"/>
<ellipse cx="160" cy="150" rx="86" ry="90" fill="${skin}"/>
<path d="M70 140 Q74 62 160 60 Q246 62 250 140 Q228 96 186 92 Q170 118 120 120 Q100 122 70 140 Z" fill="${hair}"/>
<path d="M118 76 Q150 66 184 74" stroke="#9C6B4E" stroke-width="8" stroke-linecap="round" fill="none" opacity="0.8"/>
<ellipse cx="124" cy="160" rx="11" ry="15" fill="#3B2A22"/><ellipse cx="196" cy="160" rx="11" ry="15" fill="#3B2A22"/>
<circle cx="128" cy="154" r="4.5" fill="#fff"/><circle cx="200" cy="154" r="4.5" fill="#fff"/>
<path d="M108 136 q16 -8 30 0 M182 136 q16 -8 30 0" stroke="${hairDark}" stroke-width="5" stroke-linecap="round" fill="none"/>
<ellipse cx="104" cy="192" rx="17" ry="10" fill="#F58DA8" opacity="0.45"/><ellipse cx="216" cy="192" rx="17" ry="10" fill="#F58DA8" opacity="0.45"/>
<path d="M156 184 q4 4 8 0" stroke="#D9A98C" stroke-width="4" stroke-linecap="round" fill="none"/>
<circle cx="228" cy="92" r="13" fill="${C.pink}"/><circle cx="244" cy="104" r="10" fill="${C.pinkLight}"/>`;
}

/**
 * Shrinks the 320-unit drawing to 288 and shifts it by (16, 14), leaving 16 free at left and
 * right, 14 above and 18 below. The centre line stays put, since 16 + 0.9 * 160 = 160, but heights
 * move: a point at y 204 lands at 14 + 183.6 = 197.6. Changing the scale or shift moves the face
 * away from where the mouth pictures are laid.
 */
function portrait(rel, content) {
  const id = nextId('fx');
  out(rel, doc(320, 320, `<g filter="url(#${id})"><g transform="translate(16 14) scale(0.9)">${content}</g></g>`, stickerFilter(id, 320, { grow: 4 })));
}

// Mouths, 64 x 48; placed over the portrait at its (160, 214) (after the portrait's 0.9 scale and inset).
function mouths() {
  // The pictures ending in 0 are a closed line and those ending in 1 an open mouth with a tongue.
  // All four share one frame size and are centred on x 32, so swapping one for the other does not
  // make the mouth jump sideways. They are drawn without a filter, hence no definitions are passed
  // to doc().
  const m = (rel, inner) => out(rel, doc(64, 48, inner));
  m(ST('mouth_cat_0'), `<path d="M14 14 Q22 26 32 16 Q42 26 50 14" stroke="#6A3F2A" stroke-width="5" stroke-linecap="round" stroke-linejoin="round" fill="none"/>`);
  m(ST('mouth_cat_1'), `<path d="M14 12 Q22 20 32 14 Q42 20 50 12 Q48 40 32 42 Q16 40 14 12 Z" fill="#B8475F" stroke="#6A3F2A" stroke-width="4.5" stroke-linejoin="round"/>
<ellipse cx="32" cy="34" rx="10" ry="6" fill="#F58DA8"/>`);
  m(ST('mouth_you_0'), `<path d="M20 20 Q32 30 44 20" stroke="#B8475F" stroke-width="5" stroke-linecap="round" fill="none"/>`);
  m(ST('mouth_you_1'), `<path d="M18 16 Q32 20 46 16 Q44 40 32 40 Q20 40 18 16 Z" fill="#B8475F" stroke="#8B3A4E" stroke-width="3.5" stroke-linejoin="round"/>
<ellipse cx="32" cy="33" rx="8" ry="5" fill="#F58DA8"/>`);
}

// ---- the dialogue frame ----

function bubble() {
  // 9-sliced: cream body, pink rim, a dotted inner line; 160 x 140 with 56-pixel borders.
  const id = nextId('sh');
  // The filter wraps the body alone, so the rim and dots cast no shadow on it. The rim's outer
  // edge meets the body's edge exactly: its rectangle starts at 9 and half of its 6-wide stroke
  // reaches back to 6, with the radius going from 37 to 40. Change the inset, stroke and radius
  // together to keep them flush.
  const s = `<g filter="url(#${id})"><rect x="6" y="6" width="148" height="122" rx="40" fill="#FFFBF4"/></g>
<rect x="9" y="9" width="142" height="116" rx="37" fill="none" stroke="${C.pink}" stroke-width="6"/>
<rect x="19" y="19" width="122" height="96" rx="28" fill="none" stroke="${C.pinkLight}" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round"/>`;
  // Borders of 56 leave a middle of 48 x 28 to stretch. The body's corner curve ends at 6 + 40 =
  // 46 and the dotted line's at 19 + 28 = 47, both inside the border, so the corners keep their
  // shape. A larger radius must still end before 56.
  outSliced(ST('serifu_bubble'), doc(160, 140, s, shadowFilter(id, 3, 4, 0.25)), [56, 56, 56, 56]);
}

function namePlate() {
  const id = nextId('sh');
  // Two pills give the plate its thickness: the deep pink one ends at y 60 and the lighter one on
  // top of it at 54, which leaves a 6-unit lip showing along the bottom. The gloss bar and the
  // dotted line are outside the filtered group and so get no shadow.
  const s = `<g filter="url(#${id})"><rect x="4" y="4" width="152" height="56" rx="28" fill="${C.pinkDeep}"/><rect x="4" y="2" width="152" height="52" rx="26" fill="${C.pink}"/></g>
<rect x="22" y="8" width="116" height="9" rx="4.5" fill="#fff" opacity="0.4"/>
<rect x="10" y="8" width="140" height="40" rx="20" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="2 8" stroke-linecap="round" opacity="0.9"/>`;
  // With borders of 30 in a 160 x 64 picture, the stretchable middle is 100 wide but 4 high. The
  // plate is therefore suited to growing sideways for longer names rather than getting taller.
  outSliced(ST('serifu_name'), doc(160, 64, s, shadowFilter(id, 2, 3, 0.25)), [30, 30, 30, 30]);
}

function markers() {
  // Next page: a soft pink triangle pointing down. End: a paw print in a round badge.
  const a = nextId('sh');
  // The small white highlight is drawn after the filtered triangle, so it stays a flat stroke on
  // top instead of taking part in the shadow.
  out(ST('serifu_next'), doc(48, 40, `<g filter="url(#${a})"><path d="M8 8 L40 8 Q44 8 41 12 L27 32 Q24 36 21 32 L7 12 Q4 8 8 8 Z" fill="${C.pinkDeep}"/></g>
<path d="M14 12 L26 12" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity="0.6"/>`, shadowFilter(a, 1.5, 2, 0.3)));
  // The second marker is a separate document, so it gets a filter id and a definition of its own;
  // a definition passed to one doc() cannot be reached from the other.
  const b = nextId('sh');
  out(ST('serifu_end'), doc(56, 56, `<g filter="url(#${b})"><circle cx="28" cy="27" r="22" fill="${C.pink}"/></g>
<circle cx="28" cy="27" r="20" fill="none" stroke="#fff" stroke-width="2.5" stroke-dasharray="2 6" stroke-linecap="round"/>
<g fill="#fff"><ellipse cx="28" cy="33" rx="9" ry="7.5"/><circle cx="17" cy="24" r="4.2"/><circle cx="24" cy="18" r="4.2"/><circle cx="32" cy="18" r="4.2"/><circle cx="39" cy="24" r="4.2"/></g>`, shadowFilter(b, 1.5, 2, 0.3)));
}

function skipButton() {
  const id = nextId('sh');
  // The half-transparent brown copy lies 4 units lower than the cream face, which makes the button
  // look raised. SKIP is live text, so whatever renders the SVG needs the Comfortaa font; another
  // font changes the word's width around its centre at x 62, and the arrows begin at 108.
  const s = `<g filter="url(#${id})"><rect x="6" y="10" width="148" height="62" rx="31" fill="#6A3F2A" opacity="0.55"/><rect x="6" y="6" width="148" height="62" rx="31" fill="#FFF7E8"/></g>
<rect x="9" y="9" width="142" height="56" rx="28" fill="none" stroke="${C.line}" stroke-width="4"/>
<text x="62" y="47" text-anchor="middle" font-family="Comfortaa" font-weight="700" font-size="26" fill="${C.lineDark}">SKIP</text>
<path d="M108 24 L124 37 L108 50 Z M124 24 L140 37 L124 50 Z" fill="${C.pink}" stroke="${C.pinkDeep}" stroke-width="2.5" stroke-linejoin="round"/>`;
  out(ST('btn_skip'), doc(160, 80, s, shadowFilter(id, 2.5, 3, 0.3)));
}

function languagePanel() {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><rect x="8" y="8" width="224" height="214" rx="46" fill="#FFF7E8"/></g>
<rect x="12" y="12" width="216" height="206" rx="42" fill="none" stroke="${C.line}" stroke-width="6"/>
<rect x="26" y="26" width="188" height="178" rx="30" fill="none" stroke="${C.pinkLight}" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round"/>`;
  // The same layering as bubble() at a larger size. Borders of 64 leave a 112 x 102 middle, and
  // the corner curves end at 8 + 46 = 54 for the body and 26 + 30 = 56 for the dots, so they stay
  // clear of the part that stretches.
  outSliced(ST('gengo_panel'), doc(240, 230, s, shadowFilter(id, 4, 6, 0.3)), [64, 64, 64, 64]);
}

// ---- the opening's story pictures (640 x 1136; the bottom third sits under the dialogue) ----

// Dusk light for a picture drawn in daylight colours: a fifth of its own colour, the rest its brightness in the
// evening's mauve, as the street and the shop are painted.
function duskLight() {
  const id = nextId('dusk');
  // a is the share of its own colour a pixel keeps, light the evening's tint per output channel,
  // and lum the weights that turn red, green and blue into brightness. The weights add up to 1, so
  // white becomes 0.2 + 0.8 * light, which is 0.92, 0.696 and 0.824. If their sum changes, the
  // whole picture gets lighter or darker.
  const a = 0.2, light = [0.9, 0.62, 0.78], lum = [0.3, 0.59, 0.11];
  // Here c is the output channel and k the input channel, so the kept share is added on the
  // diagonal. The red row comes to 0.2 + 0.8 * 0.9 * 0.3 = 0.4160, then 0.4248 and 0.0792. The two
  // zeros at its end are the alpha and offset columns.
  const rows = light.map((l, c) => lum.map((w, k) => ((c === k ? a : 0) + (1 - a) * l * w).toFixed(4)).join(' ') + ' 0 0').join(' ');
  // The last matrix row passes alpha through unchanged, so the suitcase keeps its outline. SVG
  // filters work in linear light by default; without the sRGB setting the same numbers would give
  // different colours.
  return { id, defs: `<filter id="${id}" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="${rows} 0 0 0 1 0"/></filter>` };
}

// 1: at dusk, the pastry shop where the player worked, its shutter down for good; a suitcase on the pavement.
function story0() {
  const g = gradient('#6F5D8E', '#F7B58F');
  let s = `<rect width="${W}" height="${H}" fill="${g.fill}"/>`;
  s += `<circle cx="470" cy="600" r="90" fill="#FFD39A" opacity="0.7"/>` + cloud(70, 210, 0.9, 0.35, '#FFE3EA') + cloud(400, 330, 0.7, 0.3, '#FFE3EA');
  // Eight houses 94 wide at steps of 90 run from -30 to 694, past both edges, so no sky shows
  // between them. Heights cycle through 240, 300 and 360. They reach down to 760, and the pavement
  // drawn next from 740 hides their feet.
  for (let i = 0; i < 8; i++) {
    const x = i * 90 - 30, h = 240 + (i % 3) * 60;
    s += `<rect x="${x}" y="${760 - h}" width="94" height="${h}" rx="8" fill="#5B4A72" opacity="0.55"/>`;
    s += `<rect x="${x + 24}" y="${790 - h}" width="18" height="22" rx="4" fill="#FFE08A" opacity="${i % 2 ? 0.75 : 0.35}"/>`;
  }
  s += `<rect x="0" y="740" width="${W}" height="${H - 740}" fill="#B99A8C"/>`;
  // Odd rows shift left by 40, half a slab, for a brick pattern. The ninth column is needed for
  // those rows: their eighth slab ends at 596, and the ninth fills 604 to the edge. Nine rows
  // reach 1160, just past the bottom.
  for (let r = 0; r < 9; r++) for (let c = 0; c < 9; c++) s += `<rect x="${c * 80 - (r % 2) * 40 + 4}" y="${770 + r * 44}" width="72" height="38" rx="8" fill="#A88A7E"/>`;
  // The shop: awning, shutter and a hanging sign with a cross.
  let shutter = '';
  // Slats are 18 high at a step of 22, so 4 units of wall show between them. y % 44 is 0 for every
  // second slat, which gives the alternating greys. The last slat starts at 220 and ends at 238,
  // or 368 once the group is moved down by 130, within the 380-high wall.
  for (let y = 0; y < 230; y += 22) shutter += `<rect x="0" y="${y}" width="300" height="18" rx="4" fill="${y % 44 ? '#B7B0B8' : '#C9C3CA'}"/>`;
  let stripes = '';
  for (let i = 0; i < 8; i++) stripes += `<path d="M${i * 45} 0 h45 v44 q-22 22 -45 0 Z" fill="${i % 2 ? '#E8D9DE' : '#B9879A'}"/>`;
  // The sign comes after the awning and the shutter so that it hangs in front of both. The group's
  // offset puts the wall's foot at 380 + 380 = 760, slightly below the pavement's top edge at 740,
  // so the shop stands on the ground and not on the horizon.
  const shop = `<g transform="translate(150 380)">
<rect x="-20" y="0" width="380" height="380" rx="14" fill="#E9D6C4"/>
<rect x="-34" y="-40" width="408" height="56" rx="14" fill="#9E6A80"/>
<g transform="translate(-20 16)">${stripes}</g>
<g transform="translate(20 130)">${shutter}</g>
<path d="M120 96 L170 50 L220 96" stroke="#6A3F2A" stroke-width="4" fill="none"/>
<rect x="100" y="96" width="140" height="70" rx="12" fill="#8B5A3C"/><rect x="108" y="104" width="124" height="54" rx="8" fill="#F3E6D6"/>
<path d="M152 116 L188 146 M188 116 L152 146" stroke="#C0485F" stroke-width="9" stroke-linecap="round"/>
</g>`;
  // The suitcase is an emoji in daylight colours: it takes the dusk's light like the rest of the street.
  const dusk = duskLight();
  // The dusk filter sits on the suitcase's inner group, so it recolours the emoji before the
  // sticker filter sees it; whatever the sticker filter adds is not tinted. Shop, suitcase and
  // tree share one sticker filter.
  const st = sticker(shop + `<g transform="translate(80 860)" filter="url(#${dusk.id})">${emoji('luggage', 0, 0, 120)}</g>` + `<g transform="translate(470 900) scale(0.5)">${tree(0, 0, 1, '#8FB48F', '#6E9A72')}</g>`, 200);
  s += st.body;
  // The markup refers to three separate definitions, for the sky, the sticker and the dusk light,
  // and all three have to be joined here.
  return doc(W, H, s, g.defs + st.defs + dusk.defs);
}

// 2: the home town by day; a notice with a chef's hat on the door of a little sweet shop.
function story1() {
  const g = gradient('#A9DDF2', '#FFF1E4');
  let s = `<rect width="${W}" height="${H}" fill="${g.fill}"/>` + cloud(60, 150, 0.9) + cloud(430, 230, 0.7, 0.9);
  const far = ['#F7D4DE', '#FBE2C5', '#D6ECF5', '#DDF2E4'];
  // Heights repeat after three houses and colours after four, so none of the seven matches another
  // in both. The last spans 556 to 656, past the right edge, and the ground drawn from 630 covers
  // the lowest 10 units of the row.
  for (let i = 0; i < 7; i++) {
    const x = i * 96 - 20, h = 170 + (i % 3) * 40;
    s += `<rect x="${x}" y="${640 - h}" width="100" height="${h}" rx="10" fill="${far[i % 4]}"/>`;
  }
  // The green strip is painted over the top 40 units of the ground, and the paving starts at 680,
  // below it. Both trees planted in story1() have their feet in this strip.
  s += `<rect x="0" y="630" width="${W}" height="${H - 630}" fill="#F6E3C8"/><rect x="0" y="630" width="${W}" height="40" fill="#CFE9D2"/>`;
  for (let r = 0; r < 11; r++) for (let c = 0; c < 9; c++) s += `<rect x="${c * 80 - (r % 2) * 40 + 4}" y="${680 + r * 44}" width="72" height="38" rx="8" fill="#EFD6B4"/>`;
  const poster = `<g transform="translate(364 520) rotate(4)">
<rect x="0" y="0" width="150" height="190" rx="8" fill="#FFFDF7"/><rect x="0" y="0" width="150" height="190" rx="8" fill="none" stroke="${C.line}" stroke-width="4"/>
<circle cx="75" cy="6" r="9" fill="${C.pinkDeep}"/>
<circle cx="75" cy="70" r="46" fill="${C.pinkPale}"/>${D.chefHat(75, 70, 0.62)}
<path d="M30 128 h90 M38 148 h74 M46 166 h58" stroke="${C.pink}" stroke-width="8" stroke-linecap="round"/></g>`;
  // The order sets the depth: the poster follows the shop front so that it lies on the door, and
  // the trees and sparkles come last. The poster turns about its own top left corner at (364,
  // 520), so its offset has to be adjusted if the angle changes.
  const st = sticker(`<g transform="translate(70 210) scale(1.95)">${shopFront(0, 0, 1)}</g>` + poster +
    tree(40, 590, 1.05) + tree(606, 600, 0.95) + `<g transform="translate(300 770)">${emoji('sparkles', 0, 0, 90)}</g>`, 200);
  return doc(W, H, s + st.body, g.defs + st.defs);
}

// 3: inside the sweet shop: the cat in its chef's hat waves from behind the counter full of sweets.
function story2() {
  let s = `<rect width="${W}" height="${H}" fill="#FFF1E4"/>`;
  // Stripes 32 wide at steps of 64 leave equal bands of the background between them.
  for (let x = 0; x < W; x += 64) s += `<rect x="${x}" y="0" width="32" height="700" fill="#FFE5EC"/>`;
  s += `<rect x="0" y="0" width="${W}" height="34" fill="${C.choco}"/>`;
  // The cord starts at the lower edge of the beam, 34, and its end at 120 is hidden by the shade,
  // whose top is at 114. The bulb is centred at 158, below the shade's hem at 152, so it peeks out
  // underneath.
  const lamp = (x) => `<path d="M${x} 34 V120" stroke="${C.line}" stroke-width="4"/><path d="M${x - 36} 152 Q${x - 32} 114 ${x} 114 Q${x + 32} 114 ${x + 36} 152 Z" fill="${C.pink}"/><circle cx="${x}" cy="158" r="11" fill="${C.butter}"/>`;
  s += lamp(150) + lamp(490);
  // Shelf of jars, the cat, and the counter in front of it.
  const shelf = `<g transform="translate(40 300)"><rect x="0" y="60" width="560" height="16" rx="6" fill="${C.choco}"/>
${['honey-pot', 'jar', 'teapot', 'potted-plant', 'jar', 'honey-pot'].map((e, i) => emoji(e, 20 + i * 92, 0, 64)).join('')}</g>`;
  // The same cat as the dialogue portrait, waving a paw.
  const cat = `<g transform="translate(300 346) scale(0.9)">${catPortrait(true)}</g>
<g transform="translate(246 456) rotate(-18)"><ellipse cx="40" cy="50" rx="34" ry="40" fill="#F6A04D"/><ellipse cx="40" cy="58" rx="20" ry="18" fill="#FFE7C7"/>
<circle cx="24" cy="30" r="8" fill="#FFE7C7"/><circle cx="40" cy="24" r="8" fill="#FFE7C7"/><circle cx="56" cy="30" r="8" fill="#FFE7C7"/></g>`;
  // The counter starts at 640 and ends at 940, exactly where the floor tiles begin. The pale glass
  // case spans 60 to 580 and 700 to 900, and the sweets are placed inside it.
  let counter = `<rect x="30" y="640" width="580" height="300" rx="24" fill="${C.choco}"/><rect x="30" y="640" width="580" height="40" rx="20" fill="#C28A62"/>
<rect x="60" y="700" width="520" height="200" rx="18" fill="#CDEBF3" opacity="0.9"/>`;
  const sweets = [['shortcake', 80], ['doughnut', 200], ['cookie', 320], ['custard', 440]];
  for (const [e, x] of sweets) counter += emoji(e, x, 740, 110);
  let floor = '';
  // (r + c) % 2 alternates the two colours along both rows and columns. Five rows from 940 reach
  // 1180, past the bottom edge.
  for (let r = 0; r < 5; r++) for (let c = 0; c < 9; c++) floor += `<rect x="${c * 80}" y="${940 + r * 48}" width="80" height="48" fill="${(r + c) % 2 ? '#F4DDBE' : '#FBEBD3'}"/>`;
  const st = sticker(shelf + cat + counter + `<g transform="translate(70 560)"><g transform="scale(0.4)">${D.macaron('#A9E2CF', '#7FC9B1')}</g></g>`, 200);
  // The floor goes in before the sticker group, so the filtered outline of the counter falls over
  // the tiles instead of being covered by them.
  return doc(W, H, s + floor + st.body, st.defs);
}

function build() {
  // Called without an argument, catPortrait() leaves the mouth out, as the dialogue portrait
  // requires; passing true here would show a second mouth under the swapped ones.
  portrait(ST('char0_0'), catPortrait());
  portrait(ST('char1_0'), youPortrait());
  mouths();
  bubble();
  namePlate();
  markers();
  skipButton();
  languagePanel();
  out(ST('opening_0'), story0());
  out(ST('opening_1'), story1());
  out(ST('opening_2'), story2());
}

module.exports = { build };
