'use strict';
// Our own drawings for what the emoji set lacks, in the flat look of the emoji: a main fill, a darker side,
// a soft highlight, no hard black lines (the shared sticker filter adds the outline). Each returns markup in a
// 256 x 256 box.
const { emoji, emojiInner, C } = require('./core');

/**
 * The path is filled without a stroke, so the shape has to enclose an area. An opacity of 0 counts
 * as missing because of the ||, and gives 0.45 as well.
 */
const hi = (d, op) => `<path d="${d}" fill="#fff" opacity="${op || 0.45}"/>`;

// Recolours an emoji by swapping fill colours.
function recolor(name, map) {
  let s = emojiInner(name);
  // The quotes are part of the search text, so only a whole double-quoted attribute value matches,
  // in exactly the same letter case; a colour that isn't found changes nothing and raises no
  // error. The pairs run one after another on the same string: with A to B followed by B to C,
  // what was A ends as C, so two colours can't be exchanged in one map.
  for (const [from, to] of Object.entries(map)) s = s.split(`"${from}"`).join(`"${to}"`);
  return s;
}
/**
 * The division by 32 treats the emoji as a 32-unit drawing: the default size 256 scales it by 8,
 * and size 128 by 4. Since translate stands before scale, x and y are in the outer drawing's units
 * and don't grow with the size.
 */
const emojiRecolor = (name, map, x, y, size) =>
  `<g transform="translate(${x || 0} ${y || 0}) scale(${(size || 256) / 32})">${recolor(name, map)}</g>`;

// ---------------------------------------------------------------- sweets

function macaron(shell, shellDark, filling, o) {
  o = o || {};
  // Each colour falls back on its own. A caller who passes only the shell still gets the default
  // pink for the dark parts, so shell and shellDark belong together.
  shell = shell || '#F7A1B8'; shellDark = shellDark || '#E57D9A'; filling = filling || '#FFF3E0';
  // Builds the ruffled edge of one shell half as a row of circles centred on the height y. It is
  // used twice, once for each half.
  const feet = (y, col) => {
    let s = '';
    // This gives 15 circles, from x 42 to 210. Each is 15 wide on a pitch of 12, so neighbours
    // overlap by 3 and the row shows no gaps; a radius under 6 would break it into separate dots.
    for (let x = 42; x <= 214; x += 12) s += `<circle cx="${x}" cy="${y}" r="7.5" fill="${col}"/>`;
    return s;
  };
  // Paint order stacks the sweet from the bottom up. The lower feet reach from y 160.5 to 175.5
  // and the filling, which ends at 164, is painted over their tops. The upper feet come after the
  // filling, so they hang over its edge at 132, and the dome then covers their upper part.
  return `<g>
<path d="M30 176 Q30 212 70 212 L186 212 Q226 212 226 176 Z" fill="${shellDark}"/>
<path d="M30 176 Q30 200 70 200 L186 200 Q226 200 226 176 Z" fill="${shell}"/>
<rect x="36" y="164" width="184" height="14" rx="7" fill="${shell}"/>${feet(168, shell)}
<path d="M34 140 Q34 132 44 132 L212 132 Q222 132 222 140 L222 156 Q222 164 212 164 L44 164 Q34 164 34 156 Z" fill="${filling}"/>
<path d="M44 160 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 L212 160 L212 164 L44 164Z" fill="${filling}"/>
<rect x="36" y="120" width="184" height="14" rx="7" fill="${shellDark}"/>${feet(128, shellDark)}
<path d="M30 122 Q30 52 128 52 Q226 52 226 122 Z" fill="${shell}"/>
<path d="M30 122 Q30 106 40 100 Q60 118 128 118 Q196 118 216 100 Q226 106 226 122 Z" fill="${shellDark}" opacity="0.55"/>
${hi('M64 84 Q80 66 118 64 Q128 66 120 74 Q92 78 76 92 Q64 98 64 84 Z', 0.55)}
</g>`;
}

/**
 * The base comes first, the cream over its top edge, and the round puffs last, so that they seem
 * to press into the cream. Creases, highlight and white dots must follow the puffs or they would
 * be hidden.
 */
function creamPuff() {
  // The cream's upper edge is seven relative arcs of 28 units each, from x 30 to 226. The closing
  // curve goes back by 196, which is their sum, so a change to the number or width of the arcs has
  // to be carried over to it.
  return `<g>
<path d="M36 150 Q36 212 128 214 Q220 212 220 150 Z" fill="#D98E3F"/>
<path d="M44 150 Q48 200 128 202 Q208 200 212 150 Z" fill="#EBA653"/>
<path d="M30 146 q14 -14 28 0 q14 -16 28 0 q14 -18 28 0 q14 -18 28 0 q14 -18 28 0 q14 -16 28 0 q14 -14 28 0 l0 14 q-98 20 -196 0 Z" fill="#FFF8EC"/>
<path d="M40 156 q88 16 176 0" stroke="#F1E2CC" stroke-width="6" fill="none" stroke-linecap="round"/>
<circle cx="82" cy="104" r="46" fill="#E49A45"/><circle cx="174" cy="104" r="46" fill="#E49A45"/>
<circle cx="128" cy="84" r="54" fill="#EFAC55"/>
<circle cx="78" cy="96" r="36" fill="#EFAC55"/><circle cx="178" cy="96" r="36" fill="#EFAC55"/>
<path d="M104 56 q12 14 4 30 M150 66 q-8 16 4 28 M82 84 q14 4 18 18 M176 82 q-14 6 -16 20" stroke="#C9813A" stroke-width="6" fill="none" stroke-linecap="round"/>
${hi('M92 58 Q112 40 140 42 Q150 46 140 52 Q116 54 102 66 Q90 70 92 58 Z', 0.5)}
<g fill="#fff"><circle cx="120" cy="70" r="4"/><circle cx="146" cy="60" r="3"/><circle cx="98" cy="86" r="3.5"/><circle cx="164" cy="84" r="4"/><circle cx="134" cy="96" r="3"/><circle cx="72" cy="110" r="3"/><circle cx="186" cy="106" r="3.5"/><circle cx="112" cy="104" r="2.5"/><circle cx="154" cy="104" r="3"/></g>
</g>`;
}

function tart() {
  const flutes = [];
  // Twelve ribs, centred from x 34 to 210. Each is 12 wide on a pitch of 16, which leaves 4 units
  // of the case showing between them.
  for (let x = 34; x <= 222; x += 16) flutes.push(`<rect x="${x - 6}" y="150" width="12" height="58" rx="6" fill="#D48C43"/>`);
  // The case outline is painted twice: solid under the ribs, then at 0.35 over them to soften
  // their colour. Both copies need the same path. The rim ellipse follows and hides the ribs'
  // upper ends at y 150, and the fruit goes on top of the filling, with later pieces overlapping
  // earlier ones.
  return `<g>
<path d="M22 140 L40 206 Q44 214 56 214 L200 214 Q212 214 216 206 L234 140 Z" fill="#E8A456"/>${flutes.join('')}
<path d="M22 140 L40 206 Q44 214 56 214 L200 214 Q212 214 216 206 L234 140 Z" fill="#E8A456" opacity="0.35"/>
<ellipse cx="128" cy="140" rx="108" ry="30" fill="#F2BC6E"/>
<ellipse cx="128" cy="136" rx="94" ry="22" fill="#FFE7A3"/>
<g>
<circle cx="70" cy="120" r="18" fill="#4C5FC7"/><circle cx="64" cy="114" r="5" fill="#7C8CE6"/>
<circle cx="186" cy="124" r="16" fill="#4C5FC7"/><circle cx="181" cy="119" r="4.5" fill="#7C8CE6"/>
<circle cx="150" cy="104" r="28" fill="#7BBF3A"/><circle cx="150" cy="104" r="21" fill="#A9DC62"/><circle cx="150" cy="104" r="7" fill="#F4F8D8"/>
<g fill="#3A2A1A"><circle cx="150" cy="90" r="2.4"/><circle cx="162" cy="98" r="2.4"/><circle cx="162" cy="111" r="2.4"/><circle cx="150" cy="117" r="2.4"/><circle cx="138" cy="111" r="2.4"/><circle cx="138" cy="98" r="2.4"/></g>
<path d="M86 140 C70 120 84 80 110 82 C136 84 140 120 118 142 Q104 152 86 140 Z" fill="#F0353C"/>
<path d="M92 132 C84 116 92 96 108 96 C124 98 126 122 112 134 Q102 140 92 132 Z" fill="#FF7A7E"/>
<g fill="#FFE3A0"><ellipse cx="100" cy="108" rx="2" ry="3.4"/><ellipse cx="112" cy="116" rx="2" ry="3.4"/><ellipse cx="100" cy="124" rx="2" ry="3.4"/></g>
<path d="M96 84 q10 -14 22 -6 q-8 10 -22 6 Z" fill="#3FAE5A"/>
<path d="M178 150 C172 130 190 112 206 124 C214 132 210 150 196 156 Q184 160 178 150 Z" fill="#F0353C"/>
<path d="M120 62 q18 -18 36 -6 q-12 22 -36 6 Z" fill="#4FC06A"/><path d="M138 60 q-6 -16 8 -26 q10 16 -8 26 Z" fill="#3FAE5A"/>
</g>
${hi('M40 190 L48 206 Q50 210 56 210 L70 210 L58 160 Z', 0.18)}
</g>`;
}

// ---------------------------------------------------------------- tools

function whisk() {
  const wires = [];
  // The widest loop goes first, so the narrower ones are painted over it and read as lying in
  // front.
  for (const w of [62, 40, 16]) {
    // One closed loop, mirrored about x 128. The factors place control points, which the curve
    // doesn't reach: for w 62 they lie up to 77.5 from the axis, while the wire itself swells to
    // about 55. All loops share the points at y 136 and y 18, so they meet at the handle and at
    // the top.
    wires.push(`<path d="M128 136 C${128 - w * 1.25} 110 ${128 - w * 1.1} 22 128 18 C${128 + w * 1.1} 22 ${128 + w * 1.25} 110 128 136 Z" fill="none" stroke="#8E9BA8" stroke-width="9"/>`);
    // A thin light line near the left side of the same loop. It uses the same w, so it follows
    // when the loop's width changes.
    wires.push(`<path d="M${128 - w * 0.9} 96 C${128 - w * 1.0} 60 ${128 - w * 0.7} 30 128 24" fill="none" stroke="#DCE3E9" stroke-width="3.5" stroke-linecap="round"/>`);
  }
  // The whisk is drawn upright and then turned about the box centre, which sends the wires to the
  // upper left and the handle to the lower right. The wires come before the collar, whose span
  // from y 128 to 152 hides the point where they meet at 136.
  return `<g transform="rotate(-30 128 128) translate(0 4)">
${wires.join('')}
<rect x="112" y="128" width="32" height="24" rx="8" fill="#AEBAC5"/>
<rect x="108" y="146" width="40" height="92" rx="20" fill="${C.pink}"/>
<rect x="134" y="150" width="10" height="82" rx="5" fill="${C.pinkDeep}" opacity="0.5"/>
<rect x="116" y="154" width="8" height="66" rx="4" fill="#fff" opacity="0.55"/>
<circle cx="128" cy="226" r="6" fill="${C.pinkDeep}"/>
</g>`;
}

function rollingPin() {
  // Both grips are painted before the barrel and reach 8 units under it, so no gap opens at the
  // joints. The three white dots stand outside the rotated group: their positions are plain box
  // coordinates and don't move when the angle is changed.
  return `<g transform="rotate(-32 128 128)">
<rect x="4" y="112" width="54" height="32" rx="16" fill="#C98A4E"/><rect x="198" y="112" width="54" height="32" rx="16" fill="#C98A4E"/>
<rect x="10" y="118" width="40" height="8" rx="4" fill="#E3AD73"/><rect x="204" y="118" width="40" height="8" rx="4" fill="#E3AD73"/>
<rect x="50" y="96" width="156" height="64" rx="26" fill="#F1C78A"/>
<rect x="50" y="132" width="156" height="28" rx="14" fill="#DDA96A"/>
<rect x="64" y="104" width="128" height="12" rx="6" fill="#fff" opacity="0.5"/>
<path d="M96 100 v56 M160 100 v56" stroke="#E0B077" stroke-width="4" opacity="0.7"/>
</g>
<g fill="#fff" opacity="0.9"><circle cx="196" cy="200" r="6"/><circle cx="214" cy="186" r="4"/><circle cx="60" cy="60" r="5"/></g>`;
}

/**
 * Returns only path data for a d attribute, not an element, so the caller picks fill and stroke.
 * ro is the distance of the points from the centre, ri that of the notches between them, and rot
 * is in degrees.
 */
function star(cx, cy, ro, ri, n, rot) {
  // With y growing downwards, -90 puts the first point straight up. A rot of 0 also turns into -90
  // here; for a four-pointed star that is a quarter turn and gives the same figure, but with other
  // counts the difference shows.
  n = n || 5; rot = rot || -90;
  const p = [];
  for (let i = 0; i < n * 2; i++) {
    // Even steps are points and odd steps are notches, which is why the loop makes two corners for
    // each of the n points.
    const r = i % 2 ? ri : ro;
    // Corners are 180 / n degrees apart. With n 5 that is 36, so the first point sits at -90 and
    // the notch after it at -54, converted to radians for cos and sin.
    const a = (rot + i * 180 / n) * Math.PI / 180;
    // For star(94, 122, 70, 32) the first two corners come out as 94.00 52.00 and 112.81 96.11.
    // Fixed decimals keep the text short and drop floating-point residue such as the cosine of -90
    // degrees, which isn't exactly 0.
    p.push(`${(cx + r * Math.cos(a)).toFixed(2)} ${(cy + r * Math.sin(a)).toFixed(2)}`);
  }
  // The Z draws the last edge, from the final notch back to the first point. It also makes that
  // point a proper corner, so a stroke gets the same join there as elsewhere.
  return 'M' + p.join(' L') + ' Z';
}

// A star with rounded points (stroke-linejoin round on a filled star of the same colour).
function roundStar(cx, cy, ro, ri, fill, sw) {
  // The stroke lies half outside the edge, so the star grows by sw / 2 all round: with ro 70 and
  // sw 18 its points reach 79 from the centre. Allow for that when placing it. Count and rotation
  // are left to the defaults of star, five points with one up.
  return `<path d="${star(cx, cy, ro, ri)}" fill="${fill}" stroke="${fill}" stroke-width="${sw}" stroke-linejoin="round"/>`;
}

/**
 * Returns path data only, like star. The centre given isn't the middle of the height: the lower
 * tip is at cy + 0.9s, the notch at cy - 0.45s and the lobes rise to about cy - 0.72s. For s 44 at
 * cy 150 that puts the tip at 189.6 and the notch at 130.2.
 */
function heartPath(cx, cy, s) {
  // a heart about 2s wide
  return `M${cx} ${cy + s * 0.9} C${cx - s * 1.6} ${cy - s * 0.1} ${cx - s * 0.9} ${cy - s * 1.25} ${cx} ${cy - s * 0.45} C${cx + s * 0.9} ${cy - s * 1.25} ${cx + s * 1.6} ${cy - s * 0.1} ${cx} ${cy + s * 0.9} Z`;
}

/**
 * Each cutter is one path stroked twice, wide and dark, then narrower and light, which leaves a
 * dark edge of 4.5 on both sides of the metal. Both strokes need the same arguments. There is no
 * fill, so the dough shows through the middle, and the heart, painted later, crosses over the
 * star.
 */
function dieCutter() {
  return `<g>
<ellipse cx="128" cy="206" rx="104" ry="26" fill="#F3D2A0"/>
<ellipse cx="128" cy="202" rx="96" ry="20" fill="#F8DFB6"/>
<path d="${star(94, 122, 70, 32)}" fill="none" stroke="#8C99A6" stroke-width="18" stroke-linejoin="round"/>
<path d="${star(94, 122, 70, 32)}" fill="none" stroke="#C9D3DC" stroke-width="9" stroke-linejoin="round"/>
<path d="${heartPath(176, 150, 44)}" fill="none" stroke="${C.pinkDeep}" stroke-width="17" stroke-linejoin="round"/>
<path d="${heartPath(176, 150, 44)}" fill="none" stroke="${C.pink}" stroke-width="8" stroke-linejoin="round"/>
<path d="M70 70 l10 -8" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity="0.8"/>
</g>`;
}

/**
 * The window is built from back to front: frame, lit inside, deeper glow, shelf line, then the two
 * cakes and the glare on the glass. The inside is inset by 10 on every side, which is what leaves
 * the frame visible, so resize the two rectangles together.
 */
function oven() {
  return `<g>
<rect x="26" y="40" width="204" height="186" rx="28" fill="#F4A3B6"/>
<rect x="26" y="184" width="204" height="42" rx="20" fill="#E07D98"/>
<rect x="26" y="40" width="204" height="46" rx="24" fill="#FFD3DE"/>
<rect x="40" y="56" width="16" height="16" rx="8" fill="#fff"/>
<circle cx="150" cy="63" r="11" fill="#fff"/><circle cx="150" cy="63" r="5" fill="#E07D98"/>
<circle cx="186" cy="63" r="11" fill="#fff"/><circle cx="186" cy="63" r="5" fill="#E07D98"/>
<rect x="50" y="98" width="156" height="100" rx="18" fill="#7A4A32"/>
<rect x="60" y="108" width="136" height="80" rx="12" fill="#FFB44A"/>
<rect x="60" y="150" width="136" height="38" rx="12" fill="#FF9A3C"/>
<path d="M76 170 h104" stroke="#B86A2C" stroke-width="6" stroke-linecap="round"/>
<ellipse cx="104" cy="156" rx="22" ry="12" fill="#E8A456"/><ellipse cx="152" cy="156" rx="22" ry="12" fill="#E8A456"/>
<ellipse cx="104" cy="152" rx="16" ry="6" fill="#F7C97C"/><ellipse cx="152" cy="152" rx="16" ry="6" fill="#F7C97C"/>
<path d="M72 118 l30 0 l-20 28 Z" fill="#fff" opacity="0.35"/>
<rect x="88" y="90" width="80" height="12" rx="6" fill="#FFE6EC"/>
<rect x="44" y="222" width="28" height="14" rx="6" fill="#C06680"/><rect x="184" y="222" width="28" height="14" rx="6" fill="#C06680"/>
</g>`;
}

/**
 * The side handles come first and run under the body, which hides their inner ends. The rim then
 * covers the body's top edge, and the lid rests on the rim's upper edge at y 92. The translucent
 * shades repeat the right-hand outline of the body and of the lid, so a change of shape has to be
 * made in both paths.
 */
function pot() {
  return `<g>
<rect x="14" y="112" width="42" height="20" rx="10" fill="#C9586F"/><rect x="200" y="112" width="42" height="20" rx="10" fill="#C9586F"/>
<path d="M40 104 L216 104 L208 198 Q204 222 180 222 L76 222 Q52 222 48 198 Z" fill="${C.pink}"/>
<path d="M150 104 L216 104 L208 198 Q204 222 180 222 L160 222 Q184 200 184 160 Z" fill="${C.pinkDeep}" opacity="0.45"/>
<g fill="#fff" opacity="0.85"><circle cx="84" cy="144" r="8"/><circle cx="120" cy="176" r="8"/><circle cx="158" cy="140" r="8"/><circle cx="84" cy="196" r="6"/><circle cx="186" cy="184" r="6"/></g>
<rect x="32" y="92" width="192" height="22" rx="11" fill="#E0607F"/>
<path d="M48 92 Q128 40 208 92 Z" fill="#F4A3B6"/>
<path d="M150 92 Q190 70 208 92 Z" fill="#E07D98" opacity="0.6"/>
<rect x="110" y="46" width="36" height="18" rx="9" fill="#8B5A3C"/>
${hi('M66 86 Q96 62 128 60 Q124 70 110 72 Q84 78 72 90 Z', 0.5)}
<path d="M92 40 q-10 -14 0 -26 M128 36 q-10 -14 0 -26 M164 40 q-10 -14 0 -26" stroke="#fff" stroke-width="6" fill="none" stroke-linecap="round" opacity="0.9"/>
</g>`;
}

// A pastel teapot with white dots, in the pot's style (the props' sticker outline goes round it).
function teapot(body, dark, lid) {
  // The three colours default independently, so a new body colour needs its own dark one to go
  // with it; otherwise the handle, spout, shade and foot stay green.
  body = body || '#8FD3C0'; dark = dark || '#62B39E'; lid = lid || '#F7A1B8';
  // Handle and spout are thick strokes whose ends lie inside the body's outline. They must be
  // painted before the body, or their round ends would show on it. The lid, its band and the knob
  // follow the body and share one colour.
  return `<g>
<path d="M52 120 Q10 112 14 150 Q18 186 62 186" stroke="${dark}" stroke-width="18" fill="none" stroke-linecap="round"/>
<path d="M196 132 Q232 120 244 84" stroke="${dark}" stroke-width="20" fill="none" stroke-linecap="round"/>
<path d="M236 86 l14 -12" stroke="${dark}" stroke-width="14" stroke-linecap="round"/>
<path d="M44 150 Q44 82 128 82 Q212 82 212 150 Q212 222 128 222 Q44 222 44 150 Z" fill="${body}"/>
<path d="M150 86 Q212 96 212 150 Q212 222 128 222 Q176 200 180 150 Q182 104 150 86 Z" fill="${dark}" opacity="0.45"/>
<rect x="60" y="206" width="136" height="18" rx="9" fill="${dark}"/>
<g fill="#fff" opacity="0.9"><circle cx="92" cy="132" r="9"/><circle cx="132" cy="168" r="9"/><circle cx="168" cy="126" r="8"/><circle cx="86" cy="184" r="7"/><circle cx="176" cy="186" r="6"/></g>
<path d="M70 92 Q128 60 186 92 Z" fill="${lid}"/>
<rect x="64" y="86" width="128" height="14" rx="7" fill="${lid}"/>
<circle cx="128" cy="62" r="13" fill="${lid}"/>
${hi('M70 128 Q80 100 112 94 Q120 98 112 104 Q88 110 80 132 Q70 140 70 128 Z', 0.55)}
</g>`;
}

/**
 * The bag is drawn pointing straight down and then turned by 28 degrees, so the nozzle ends at the
 * lower left. The metal tip starts at y 196 and is painted after the bag to cover its cut end at
 * 200. The darker strips reuse the right edges of the bag and of the pink filling, and have to
 * follow any change to those.
 */
function pipingBag() {
  return `<g transform="rotate(28 128 128)">
<path d="M92 14 Q128 2 164 14 L172 50 L84 50 Z" fill="#F4E7D6"/>
<path d="M100 18 q28 10 56 0 M104 30 q24 8 48 0" stroke="#DCC7AC" stroke-width="5" fill="none" stroke-linecap="round"/>
<path d="M50 50 L206 50 L146 200 L110 200 Z" fill="#F8F3EC"/>
<path d="M66 76 L190 76 L142 196 L114 196 Z" fill="${C.pink}"/>
<path d="M150 76 L190 76 L142 196 L132 196 Z" fill="${C.pinkDeep}" opacity="0.55"/>
<path d="M80 84 q30 16 40 -2 q16 18 40 2 q-6 22 -32 20 q-34 2 -48 -20 Z" fill="${C.pinkLight}"/>
<path d="M172 50 L206 50 L146 200 L136 200 Z" fill="#E6DCCF" opacity="0.9"/>
<path d="M74 60 L112 182" stroke="#fff" stroke-width="9" stroke-linecap="round" opacity="0.75"/>
<rect x="44" y="42" width="168" height="16" rx="8" fill="#E9DCCB"/>
<path d="M108 196 L148 196 L140 232 L116 232 Z" fill="#A3AFBB"/>
<path d="M114 208 h28 M116 220 h24" stroke="#D9E1E8" stroke-width="4" stroke-linecap="round"/>
<path d="M118 232 l10 14 l10 -14 Z" fill="${C.pink}"/>
</g>`;
}

/**
 * The handle turns about (150, 92), a point at the height of the rim, so a different angle swings
 * its grip while its foot stays put. It is painted first, and the rim hides the foot. The holes of
 * the two rings in the oil are simply filled with the oil's colour, so those values must change
 * together.
 */
function fryer() {
  return `<g>
<g transform="rotate(38 150 92)"><rect x="140" y="20" width="18" height="80" rx="9" fill="#9AA7B4"/>
<rect x="128" y="8" width="42" height="30" rx="12" fill="#6A3F2A"/><rect x="134" y="12" width="10" height="20" rx="5" fill="#8B5A3C"/></g>
<rect x="28" y="92" width="200" height="134" rx="30" fill="#8FD6BD"/>
<rect x="28" y="176" width="200" height="50" rx="24" fill="#5DB99A"/>
<rect x="18" y="82" width="220" height="30" rx="15" fill="#C7D1DA"/>
<ellipse cx="128" cy="98" rx="98" ry="10" fill="#F7C35B"/>
<path d="M60 132 h136 v34 q0 14 -14 14 h-108 q-14 0 -14 -14 Z" fill="#fff" opacity="0.9"/>
<path d="M76 150 h104" stroke="#F2A33A" stroke-width="10" stroke-linecap="round"/>
<circle cx="70" cy="200" r="9" fill="#fff"/><circle cx="186" cy="200" r="9" fill="#fff"/>
<ellipse cx="92" cy="92" rx="26" ry="10" fill="#E8A456"/><ellipse cx="92" cy="90" rx="9" ry="3.5" fill="#F7C35B"/>
<ellipse cx="166" cy="92" rx="24" ry="9" fill="#D98E3F"/><ellipse cx="166" cy="90" rx="8" ry="3" fill="#F7C35B"/>
<g fill="#fff"><circle cx="130" cy="78" r="5"/><circle cx="140" cy="66" r="3.5"/><circle cx="60" cy="74" r="4"/><circle cx="200" cy="72" r="4"/></g>
${hi('M40 104 q0 -6 8 -6 h30 q-26 40 -30 80 q-8 -4 -8 -14 Z', 0.3)}
</g>`;
}

// ---------------------------------------------------------------- ingredients we draw

function loquat() {
  // Every offset and radius is a multiple of r, so the fruit keeps its proportions at any size.
  // For r 56 the half height is 66.08 and the dark spot sits 62.72 below the centre, just inside
  // the lower edge.
  const fruit = (x, y, r) => `<ellipse cx="${x}" cy="${y}" rx="${r}" ry="${r * 1.18}" fill="#F7A630"/>
<path d="M${x + r * 0.2} ${y - r * 1.1} A${r} ${r * 1.18} 0 0 1 ${x} ${y + r * 1.18} A${r * 0.6} ${r} 0 0 0 ${x + r * 0.2} ${y - r * 1.1} Z" fill="#E58A1F" opacity="0.7"/>
<ellipse cx="${x - r * 0.4}" cy="${y - r * 0.45}" rx="${r * 0.22}" ry="${r * 0.35}" fill="#fff" opacity="0.5"/>
<circle cx="${x}" cy="${y + r * 1.12}" r="${r * 0.12}" fill="#6D4534"/>`;
  // Leaf and stalks go first, so the fruits cover the stalk ends. The fruits overlap by 22 units,
  // from x 118 to 140, and the right one, painted second, is in front.
  return `<g>
<path d="M120 40 C170 10 230 30 240 56 C200 76 150 74 120 40 Z" fill="#3FAE5A"/><path d="M124 42 C170 40 206 50 236 58" stroke="#2C8A44" stroke-width="5" fill="none" stroke-linecap="round"/>
<path d="M128 46 C110 30 116 16 118 8" stroke="#7A5A2A" stroke-width="8" fill="none" stroke-linecap="round"/>
<path d="M128 46 L90 86 M128 46 L160 96" stroke="#7A5A2A" stroke-width="7" fill="none" stroke-linecap="round"/>
${fruit(84, 150, 56)}${fruit(170, 168, 52)}
</g>`;
}

/**
 * The whole fruit is painted first and the cut half over its right side. The half is three nested
 * outlines, skin, pale layer and red flesh, each smaller than the last; in another order the
 * larger would hide the smaller. The dark side of the whole fruit retraces its right-hand outline
 * in reverse.
 */
function fig() {
  return `<g>
<path d="M92 30 q-4 -14 6 -22" stroke="#6C8A2E" stroke-width="9" fill="none" stroke-linecap="round"/>
<path d="M96 28 C60 60 24 110 30 160 C36 206 76 226 106 222 C150 216 170 180 160 140 C150 96 118 66 104 28 Z" fill="#8B4A7E"/>
<path d="M104 28 C118 66 150 96 160 140 C170 180 150 216 106 222 C140 196 140 140 104 28 Z" fill="#6E3763"/>
${hi('M60 110 Q66 84 84 66 Q88 74 80 90 Q70 108 68 124 Q60 126 60 110 Z', 0.35)}
<path d="M150 132 C150 94 196 78 222 104 C248 130 240 196 200 216 C168 230 150 190 150 132 Z" fill="#9E5690"/>
<path d="M160 136 C160 108 192 96 212 114 C232 134 226 184 198 200 C174 212 160 180 160 136 Z" fill="#FFD8C4"/>
<path d="M170 140 C172 118 194 110 206 124 C220 140 214 176 196 186 C180 194 168 170 170 140 Z" fill="#E8506A"/>
<g fill="#FFE7A6"><circle cx="186" cy="134" r="3"/><circle cx="198" cy="148" r="3"/><circle cx="182" cy="158" r="3"/><circle cx="196" cy="170" r="3"/><circle cx="206" cy="132" r="2.5"/><circle cx="188" cy="180" r="2.5"/></g>
</g>`;
}

function burdock() {
  // Two strokes along the same line, the lighter at 0.45 of the width, so 11.7 on a root of 26.
  // Its shift of 3 units up and left is fixed and doesn't scale with w, so on a much thinner root
  // it would leave the dark stroke.
  const root = (x1, y1, x2, y2, w) => `<path d="M${x1} ${y1} L${x2} ${y2}" stroke="#8A5B3A" stroke-width="${w}" stroke-linecap="round"/>
<path d="M${x1} ${y1} L${x2} ${y2}" stroke="#A87550" stroke-width="${w * 0.45}" stroke-linecap="round" transform="translate(-3 -3)"/>`;
  // The green bands and the short bark marks run across the roots and therefore have to come after
  // all three.
  return `<g>
${root(52, 212, 200, 40, 26)}${root(80, 224, 226, 72, 24)}${root(36, 180, 172, 26, 22)}
<path d="M196 36 l18 -22 M222 66 l24 -14 M168 24 l6 -20" stroke="#8A5B3A" stroke-width="6" stroke-linecap="round"/>
<path d="M88 152 l52 46 M98 140 l52 46" stroke="#3FAE5A" stroke-width="12" stroke-linecap="round"/>
<g stroke="#6E4528" stroke-width="3" stroke-linecap="round" opacity="0.6"><path d="M150 86 l8 6 M120 122 l8 6 M176 104 l8 6 M70 186 l8 6"/></g>
</g>`;
}

/**
 * The stem goes first so that the ribs cover its foot. The right rib is painted again as a
 * translucent shade after the middle one, and so also darkens the part of the middle from x 122 to
 * 182; that second ellipse has to match the first in position and size.
 */
function pumpkin() {
  return `<g>
<path d="M122 64 q-6 -30 16 -44 l14 8 q-14 12 -10 38 Z" fill="#5E7A2B"/>
<ellipse cx="78" cy="146" rx="56" ry="74" fill="#F08A24"/>
<ellipse cx="178" cy="146" rx="56" ry="74" fill="#F08A24"/>
<ellipse cx="128" cy="144" rx="54" ry="80" fill="#FFA23A"/>
<ellipse cx="178" cy="146" rx="56" ry="74" fill="#D9731A" opacity="0.35"/>
<path d="M128 66 Q104 140 128 222 M128 66 Q152 140 128 222" stroke="#E27F22" stroke-width="5" fill="none"/>
${hi('M52 110 Q60 86 80 78 Q84 86 74 98 Q64 112 62 130 Q52 128 52 110 Z', 0.4)}
<path d="M150 50 q30 -18 52 4 q-28 12 -52 -4 Z" fill="#3FAE5A"/>
</g>`;
}

function cashew() {
  // The nut is drawn round its own origin, and rotate takes effect before translate, so it turns
  // in place and x and y say where it lands. The dark inner curve shares its upper edge with the
  // outline, from (12, 2) to (-4, 34).
  const nut = (x, y, rot, col, dark) => `<g transform="translate(${x} ${y}) rotate(${rot})">
<path d="M-44 -10 C-44 -46 0 -52 18 -34 C30 -22 26 -4 12 2 C0 8 -8 18 -4 34 C-24 36 -44 22 -44 -10 Z" fill="${col}"/>
<path d="M12 2 C0 8 -8 18 -4 34 C-18 30 -26 18 -22 4 C-14 10 0 8 12 2 Z" fill="${dark}" opacity="0.8"/>
<ellipse cx="-22" cy="-28" rx="12" ry="6" fill="#fff" opacity="0.5" transform="rotate(-20 -22 -28)"/></g>`;
  // The nuts are laid out small, then enlarged by 1.3 and moved back so that the group stays near
  // the middle: (128, 128) lands at (126.4, 130.4), and the first nut at (82, 104) goes to (66.6,
  // 99.2).
  return `<g transform="translate(-40 -36) scale(1.3)">${nut(82, 104, -10, '#EFC58D', '#D9A462')}${nut(176, 118, 30, '#EBBE82', '#D39C5A')}${nut(124, 184, -60, '#F2CD98', '#DCAA6C')}</g>`;
}

function macadamia() {
  // All measures derive from r, so one drawing serves for three sizes. The shade is bounded by two
  // arcs, the outer one with the nut's own radius so that it follows the edge.
  const nut = (x, y, r) => `<circle cx="${x}" cy="${y}" r="${r}" fill="#F6E2BC"/>
<path d="M${x + r * 0.1} ${y - r} A${r} ${r} 0 0 1 ${x} ${y + r} A${r * 0.7} ${r} 0 0 0 ${x + r * 0.1} ${y - r} Z" fill="#E8CB96" opacity="0.9"/>
<ellipse cx="${x - r * 0.35}" cy="${y - r * 0.4}" rx="${r * 0.25}" ry="${r * 0.16}" fill="#fff" opacity="0.6"/>`;
  // The husk and its dark opening are painted before the nut that sits in them, and the two loose
  // nuts come last, in front. The husk's arcs span 116 units with radius 62; below 58 they could
  // no longer reach both ends, and SVG would enlarge the radius by itself.
  return `<g>
<path d="M120 126 A62 62 0 1 1 236 126 Z" fill="#8A5B3A"/><path d="M120 126 A62 62 0 0 1 236 126 Q178 142 120 126 Z" fill="#6E4528"/>
<ellipse cx="178" cy="126" rx="50" ry="14" fill="#5A3420"/>
${nut(178, 110, 40)}
${nut(76, 118, 52)}${nut(120, 190, 44)}
<path d="M146 76 q10 -8 20 -6" stroke="#A87550" stroke-width="5" fill="none" stroke-linecap="round"/>
</g>`;
}

function almond() {
  // Drawn upright round its own origin with the point at y -70. Scale and rotation act there
  // first, so neither affects the position given by x and y.
  const nut = (x, y, rot, s) => `<g transform="translate(${x} ${y}) rotate(${rot}) scale(${s})">
<path d="M0 -70 C34 -40 42 10 30 40 C20 66 -20 66 -30 40 C-42 10 -34 -40 0 -70 Z" fill="#C98750"/>
<path d="M0 -70 C34 -40 42 10 30 40 C20 66 0 66 -6 60 C20 30 24 -20 0 -70 Z" fill="#AE6E3E"/>
<path d="M-10 -40 q-8 30 0 70 M8 -36 q8 30 2 72" stroke="#9A5E33" stroke-width="4" fill="none" stroke-linecap="round" opacity="0.7"/>
<ellipse cx="-14" cy="-22" rx="6" ry="16" fill="#fff" opacity="0.35"/></g>`;
  // The third nut is turned by 80 degrees, nearly flat, and is painted last so that it lies across
  // the lower parts of the other two.
  return `<g>${nut(86, 126, -24, 1.1)}${nut(170, 120, 22, 1.05)}${nut(130, 178, 80, 0.9)}</g>`;
}

function sugarCubes() {
  // Three faces, light on top, mid on the left and dark on the right, meet at (0, 14).
  // Neighbouring faces repeat the same corner points, so moving a corner in one path alone would
  // open a gap or an overlap.
  const cube = (x, y, s) => `<g transform="translate(${x} ${y}) scale(${s})">
<path d="M0 -30 L44 -8 L0 14 L-44 -8 Z" fill="#FFFFFF"/>
<path d="M-44 -8 L0 14 L0 62 L-44 40 Z" fill="#E6ECF2"/>
<path d="M44 -8 L0 14 L0 62 L44 40 Z" fill="#CCD6E0"/>
<g fill="#B8C4D0"><circle cx="-24" cy="14" r="2.5"/><circle cx="-14" cy="30" r="2"/><circle cx="20" cy="22" r="2.5"/><circle cx="28" cy="34" r="2"/><circle cx="4" cy="-8" r="2"/></g></g>`;
  // At scale 1.05 a cube reaches 46.2 to either side, so the lower two overlap by 4.4 in the
  // middle. The upper cube is painted last to stand in front of them. The sparkles are
  // four-pointed stars with small inner radii, which makes them thin.
  return `<g>
<ellipse cx="128" cy="206" rx="100" ry="22" fill="#F6CFD9"/><ellipse cx="128" cy="202" rx="84" ry="14" fill="#FFE3EA"/>
${cube(84, 150, 1.05)}${cube(172, 150, 1.05)}${cube(128, 96, 1.05)}
<g fill="#fff"><path d="${star(204, 64, 16, 5, 4, 0)}"/><path d="${star(52, 74, 11, 3.5, 4, 0)}"/></g>
</g>`;
}

function flourSack() {
  // The ear of grain has three pairs of grains at y 126, 144 and 162, mirrored about the stem at x
  // 128. Each rotate repeats its ellipse's centre, so the grain tilts in place; without it the
  // grain would swing round the corner of the box.
  return `<g>
<path d="M60 64 Q128 40 196 64 L216 200 Q220 230 190 232 L66 232 Q36 230 40 200 Z" fill="#F5E6CC"/>
<path d="M150 56 Q180 58 196 64 L216 200 Q220 230 190 232 L160 232 Q190 200 176 120 Z" fill="#E7D1AE"/>
<path d="M70 66 Q100 44 128 54 Q150 40 186 66 Q160 82 128 72 Q96 84 70 66 Z" fill="#EAD6B4"/>
<path d="M84 56 Q128 32 172 56" stroke="#C9A878" stroke-width="10" fill="none" stroke-linecap="round"/>
<path d="M96 44 q-10 -20 4 -34 M160 44 q10 -20 -4 -34" stroke="#C9A878" stroke-width="8" fill="none" stroke-linecap="round"/>
<circle cx="128" cy="150" r="50" fill="#fff" opacity="0.85"/>
<path d="M128 186 V116" stroke="#D9A441" stroke-width="6" stroke-linecap="round"/>
<g fill="#E9B94E">${[0, 1, 2].map((i) => `<ellipse cx="116" cy="${126 + i * 18}" rx="8" ry="13" transform="rotate(-30 116 ${126 + i * 18})"/><ellipse cx="140" cy="${126 + i * 18}" rx="8" ry="13" transform="rotate(30 140 ${126 + i * 18})"/>`).join('')}<ellipse cx="128" cy="110" rx="7" ry="12"/></g>
<g fill="#fff"><circle cx="40" cy="206" r="9"/><circle cx="28" cy="220" r="6"/><circle cx="222" cy="214" r="8"/></g>
</g>`;
}

/**
 * The shade ends at x 198, the same right edge as the tin, so both widths have to change together.
 * The lid covers the tin's top edge, and the label comes after the shade so that its right part
 * isn't tinted.
 */
function bakingPowder() {
  return `<g>
<rect x="58" y="54" width="140" height="168" rx="22" fill="${C.pink}"/>
<rect x="150" y="54" width="48" height="168" rx="22" fill="${C.pinkDeep}" opacity="0.5"/>
<rect x="52" y="38" width="152" height="34" rx="14" fill="#C7D1DA"/><rect x="52" y="38" width="152" height="14" rx="7" fill="#E3E9EE"/>
<rect x="70" y="104" width="116" height="78" rx="16" fill="#FFF7E8"/>
<path d="M96 158 a16 16 0 0 1 8 -30 a22 22 0 0 1 42 -4 a16 16 0 0 1 12 30 Z" fill="#fff" stroke="#F3C6D2" stroke-width="4"/>
<rect x="88" y="196" width="80" height="10" rx="5" fill="#fff" opacity="0.6"/>
<rect x="68" y="64" width="12" height="148" rx="6" fill="#fff" opacity="0.35"/>
<g fill="#fff"><circle cx="208" cy="40" r="8"/><circle cx="222" cy="62" r="5"/><circle cx="40" cy="110" r="6"/></g>
</g>`;
}

/**
 * The heap is painted over the bowl, and the rim then hides the line where they meet at y 150. The
 * nut on top repeats the two outline paths used in almond at scale 0.55, so a change of shape
 * there has to be copied here.
 */
function almondPowder() {
  return `<g>
<path d="M40 150 Q40 222 128 224 Q216 222 216 150 Z" fill="#9FD8EA"/>
<path d="M150 150 L216 150 Q216 222 128 224 Q176 200 150 150 Z" fill="#7FC3D8"/>
<path d="M50 150 Q70 96 128 92 Q186 96 206 150 Z" fill="#F0D7B0"/>
<path d="M140 94 Q186 100 206 150 L160 150 Q164 120 140 94 Z" fill="#E2C394"/>
<g fill="#FFF1DA"><circle cx="96" cy="128" r="5"/><circle cx="120" cy="112" r="4"/><circle cx="150" cy="130" r="4"/><circle cx="172" cy="142" r="3.5"/><circle cx="80" cy="144" r="3"/></g>
<rect x="30" y="142" width="196" height="18" rx="9" fill="#BCE6F2"/>
<g fill="#fff" opacity="0.85"><circle cx="84" cy="186" r="8"/><circle cx="128" cy="200" r="8"/><circle cx="172" cy="186" r="8"/></g>
<g transform="translate(150 84) rotate(50) scale(0.55)">
<path d="M0 -70 C34 -40 42 10 30 40 C20 66 -20 66 -30 40 C-42 10 -34 -40 0 -70 Z" fill="#C98750"/>
<path d="M0 -70 C34 -40 42 10 30 40 C20 66 0 66 -6 60 C20 30 24 -20 0 -70 Z" fill="#AE6E3E"/></g>
</g>`;
}

function vanilla() {
  // The pods are painted first and pass behind the bottle. The flower is five petals 72 degrees
  // apart; their rotate names no centre and so turns them about the origin, which the surrounding
  // translate moves to (200, 170). Each petal reaches 38 units from that point.
  return `<g>
<path d="M40 214 C90 200 170 150 226 90" stroke="#4E2E1E" stroke-width="12" fill="none" stroke-linecap="round"/>
<path d="M56 226 C110 210 180 166 234 110" stroke="#5E3A26" stroke-width="10" fill="none" stroke-linecap="round"/>
<rect x="94" y="22" width="44" height="34" rx="10" fill="#C98A4E"/><rect x="94" y="22" width="44" height="12" rx="6" fill="#E3AD73"/>
<rect x="100" y="52" width="32" height="22" rx="6" fill="#D89A5E"/>
<path d="M100 70 L132 70 Q176 92 176 140 L176 192 Q176 214 154 214 L78 214 Q56 214 56 192 L56 140 Q56 92 100 70 Z" fill="#C7782C"/>
<path d="M132 70 Q176 92 176 140 L176 192 Q176 214 154 214 L140 214 Q160 180 150 110 Z" fill="#A35E1E" opacity="0.6"/>
<rect x="70" y="126" width="92" height="60" rx="12" fill="#FFF7E8"/>
<path d="M92 160 l16 -14 l16 14 l16 -14" stroke="${C.choco}" stroke-width="5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
${hi('M70 110 Q76 92 96 82 Q98 90 90 98 Q80 108 80 124 Q70 124 70 110 Z', 0.4)}
<g transform="translate(200 170)"><g fill="#FFF4C8">${[0, 72, 144, 216, 288].map((a) => `<ellipse cx="0" cy="-18" rx="11" ry="20" transform="rotate(${a})"/>`).join('')}</g><circle r="8" fill="#F2C94C"/></g>
</g>`;
}

function foodColoring() {
  // Only x is relative here: the bottle is drawn round x 0, while its heights are final box
  // coordinates. The drop on the label takes the bottle's own colour.
  const bottle = (x, col, dark) => `<g transform="translate(${x} 0)">
<rect x="-14" y="36" width="28" height="44" rx="10" fill="#fff"/><rect x="-10" y="40" width="8" height="34" rx="4" fill="#E6ECF2"/>
<path d="M-10 78 L10 78 L16 96 L-16 96 Z" fill="#F2F4F7"/>
<path d="M-30 100 Q-30 92 -22 92 L22 92 Q30 92 30 100 L34 208 Q34 222 20 222 L-20 222 Q-34 222 -34 208 Z" fill="${col}"/>
<path d="M8 92 L22 92 Q30 92 30 100 L34 208 Q34 222 20 222 L4 222 Q18 180 8 92 Z" fill="${dark}" opacity="0.55"/>
<rect x="-24" y="136" width="48" height="40" rx="8" fill="#fff" opacity="0.85"/>
<path d="M0 146 c-6 8 -9 12 -9 16 a9 9 0 0 0 18 0 c0 -4 -3 -8 -9 -16 Z" fill="${col}"/>
<rect x="-22" y="104" width="7" height="28" rx="3.5" fill="#fff" opacity="0.5"/></g>`;
  // The centres are 66 apart and a bottle is 68 wide at its foot, so neighbours overlap there by 2
  // units, the later one in front.
  return `<g>${bottle(62, '#F6789A', '#D9506F')}${bottle(128, '#FFCC4D', '#E9A93A')}${bottle(194, '#6CB8F0', '#3F8FD0')}</g>`;
}

/**
 * The cream is painted after the rim and ends 2 units below the rim's top edge, so no gap shows
 * between them. Its grey side starts at the same peak and follows the same right-hand outline, so
 * the two paths have to be edited together.
 */
function freshCream() {
  return `<g>
<path d="M36 140 Q36 222 128 224 Q220 222 220 140 Z" fill="${C.pinkLight}"/>
<path d="M150 140 L220 140 Q220 222 128 224 Q180 200 150 140 Z" fill="${C.pink}" opacity="0.6"/>
<rect x="26" y="130" width="204" height="20" rx="10" fill="${C.pink}"/>
<path d="M48 132 Q46 102 76 98 Q70 70 104 66 Q104 40 128 20 Q150 44 152 66 Q188 70 182 98 Q212 102 208 132 Z" fill="#FFFFFF"/>
<path d="M128 20 Q150 44 152 66 Q188 70 182 98 Q212 102 208 132 L160 132 Q190 112 168 96 Q176 78 144 74 Q146 50 128 20 Z" fill="#EEF2F6"/>
<path d="M76 98 Q96 108 120 100 M104 66 Q122 76 140 70" stroke="#E3E8EE" stroke-width="6" fill="none" stroke-linecap="round"/>
${hi('M70 118 Q72 106 86 104', 0)}
<g fill="#fff" opacity="0.8"><circle cx="78" cy="178" r="7"/><circle cx="128" cy="190" r="7"/><circle cx="178" cy="178" r="7"/></g>
<path d="M62 122 q6 -14 22 -16" stroke="#fff" stroke-width="6" fill="none" stroke-linecap="round"/>
</g>`;
}

// The chef's hat the shop cat wears.
function chefHat(x, y, s) {
  // Drawn round its own origin, from -64 to 64 across and -54 to 54 down, so at s 1 it is 128 by
  // 108 and centred on x and y. None of the arguments has a default. The white puffs come after
  // the band and hide much of its upper edge.
  return `<g transform="translate(${x} ${y}) scale(${s})">
<rect x="-46" y="20" width="92" height="34" rx="10" fill="#F3F1EE"/>
<rect x="-46" y="40" width="92" height="14" rx="7" fill="#E2DDD6"/>
<circle cx="-34" cy="0" r="30" fill="#fff"/><circle cx="34" cy="0" r="30" fill="#fff"/><circle cx="0" cy="-16" r="38" fill="#fff"/>
<circle cx="0" cy="14" r="30" fill="#fff"/>
<path d="M20 -40 q20 8 22 30" stroke="#EDE8E2" stroke-width="6" fill="none" stroke-linecap="round"/>
</g>`;
}

// A pineapple ring, the slice a sweet is decorated with: golden flesh round the pale core, the rind's edge and
// the fibres running out from the core. Flat and round, it stays a pineapple when the tilted view squashes it
// (a whole pineapple lying on its side reads as a carrot).
function pineappleRing() {
  let fibres = '';
  // Sixteen fibres, 22.5 degrees apart, the first pointing right.
  for (let i = 0; i < 16; i++) {
    const a = (i / 16) * Math.PI * 2;
    // The fibres run from 44 to 92 from the centre. Their round ends add 2.5, which still keeps
    // them clear of the core at 40 and within the flesh disc at 96. The first one goes from (172,
    // 128) to (220, 128).
    const x0 = 128 + 44 * Math.cos(a), y0 = 128 + 44 * Math.sin(a), x1 = 128 + 92 * Math.cos(a), y1 = 128 + 92 * Math.sin(a);
    fibres += `<path d="M${x0.toFixed(1)} ${y0.toFixed(1)} L${x1.toFixed(1)} ${y1.toFixed(1)}" stroke="#F2B72E" stroke-width="5" stroke-linecap="round"/>`;
  }
  let eyes = '';
  for (let i = 0; i < 12; i++) {
    // Twelve marks 30 degrees apart. The 0.26 radians turn the whole ring by about 15 degrees, so
    // that no mark sits exactly on the horizontal or vertical axis.
    const a = (i / 12) * Math.PI * 2 + 0.26;
    // The marks lie at 101 from the centre, just outside the flesh disc. Adding 90 degrees to the
    // angle lays each one's long side along the rim instead of pointing outwards. The first is
    // centred at (225.6, 154.0) and turned by 104.9; the same centre is repeated in rotate so that
    // it turns in place.
    eyes += `<ellipse cx="${(128 + 101 * Math.cos(a)).toFixed(1)}" cy="${(128 + 101 * Math.sin(a)).toFixed(1)}" rx="5" ry="3.2" transform="rotate(${(a * 180 / Math.PI + 90).toFixed(1)} ${(128 + 101 * Math.cos(a)).toFixed(1)} ${(128 + 101 * Math.sin(a)).toFixed(1)})" fill="#B9802A"/>`;
  }
  // Discs go from large to small, since each covers the middle of the one before, and the fibres
  // and marks have to follow the flesh disc to be seen. The result is a run of sibling elements
  // without a surrounding group, so a caller who wants to move or scale the ring must wrap it.
  return `<circle cx="128" cy="128" r="112" fill="#E3A33A"/><circle cx="128" cy="128" r="104" fill="#FFD75E"/>
<circle cx="128" cy="128" r="96" fill="#FFE27A"/>${fibres}${eyes}
<circle cx="128" cy="128" r="40" fill="#FFF1B8"/><circle cx="128" cy="128" r="26" fill="#FFF8DA"/>
<path d="M70 70 Q96 46 132 42" stroke="#FFF6C8" stroke-width="9" fill="none" stroke-linecap="round" opacity="0.9"/>`;
}

// The exports differ in what they return: star and heartPath give bare path data, recolor gives an
// emoji's inner markup without a group, and the rest give elements ready to place.
module.exports = { pineappleRing, recolor, emojiRecolor, macaron, creamPuff, tart, whisk, rollingPin, dieCutter, oven, pot, teapot, pipingBag,
  fryer, loquat, fig, burdock, pumpkin, cashew, macadamia, almond, sugarCubes, flourSack, bakingPowder, almondPowder,
  vanilla, foodColoring, freshCream, chefHat, star, roundStar, heartPath };
