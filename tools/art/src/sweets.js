'use strict';
// The layers a sweet's picture is rebuilt from (Item_Sprite/...): bases, plates, die-cut shapes, chocolate
// coatings, and the decoration pieces as sheets with one frame per rotation step.
// Layers the game tints (macaron shells and filling, the cake's cream, cream blobs, chocolate coatings) are drawn
// in white and light greys so the tint reads as the colour.
const { out, outSheet, picture } = require('./core');
const D = require('./draw');
const { INGREDIENTS } = require('./items');

const IS = (n) => `Item_Sprite/${n}`;
// Ingredients laid on a sweet as a cut piece rather than whole, by ingredient id (the decorating stage's own pieces
// are drawn by src/decorating.js from the same table).
const PIECES = { 12: D.pineappleRing };
/**
 * The decorations and the cream both turn by 22.5 degrees a step, a number written out where they
 * are drawn, and 16 * 22.5 = 360 makes one full turn. Another count here needs a new angle in
 * build() and creamBlob(), or the turn will not close.
 */
const STEPS = 16; // rotation steps of a placed decoration

function macaronLayers() {
  // 0 top shell (in front), 1 filling, 2 bottom shell; all in one frame so they stack at the same position.
  const white = '#FFFFFF', shade = '#E4E4E4';
  // Both shells are cut from this one drawing, so their curves and shading agree. The band helper
  // keeps the part between two heights and names its clip path after the upper one, so two bands
  // with the same start cannot share a document.
  const full = D.macaron(white, shade, '#FFFFFF');
  // Split the full drawing by clipping bands.
  const band = (y0, y1) => `<defs><clipPath id="mc${y0}"><rect x="0" y="${y0}" width="256" height="${y1 - y0}"/></clipPath></defs><g clip-path="url(#mc${y0})">${full}</g>`;
  // The top shell keeps heights 0 to 134 and the bottom one 160 to 256. The filling runs from 130
  // to 166, overlapping them by 4 and 6 units, so no gap opens when the layers are stacked. Move
  // these limits together with the filling's path.
  out(IS('Macaron/macaron_0'), picture(256, band(0, 134)));
  out(IS('Macaron/macaron_1'), picture(256, `<path d="M34 140 Q34 130 44 130 L212 130 Q222 130 222 140 L222 156 Q222 166 212 166 L44 166 Q34 166 34 156 Z" fill="#FFFFFF"/>
<path d="M44 160 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 q10 8 20 0 L212 166 L44 166Z" fill="#F2F2F2"/>
<path d="M50 138 h150" stroke="#fff" stroke-width="5" stroke-linecap="round"/>`, { shadowOpacity: 0 }));
  out(IS('Macaron/macaron_2'), picture(256, band(160, 256)));
}

function cakeBase() {
  // A round cake covered in cream, seen from above at an angle.
  let dots = '';
  for (let i = 0; i < 14; i++) {
    const a = (i / 14) * Math.PI * 2;
    const x = 128 + 100 * Math.cos(a), y = 104 + 40 * Math.sin(a);
    // y grows downwards, so a negative sine means the far side of the cake. The test keeps the
    // dots for i = 0 to 7 and drops the other six; i = 8 is at about 206 degrees with a sine of
    // -0.43. The grey circle, 2 lower and 1 larger, shows as a rim of shade under the white one.
    if (Math.sin(a) > -0.2) dots += `<circle cx="${x.toFixed(1)}" cy="${(y + 2).toFixed(1)}" r="13" fill="#EDEDED"/><circle cx="${x.toFixed(1)}" cy="${y.toFixed(1)}" r="12" fill="#FFFFFF"/>`;
  }
  // The wall comes first with a flat top edge at 104, and the ellipse centred at the same height
  // then covers that edge and rounds it. The dots must follow the ellipse, or it would hide their
  // inner halves.
  return `<path d="M20 104 L20 176 Q20 226 128 228 Q236 226 236 176 L236 104 Z" fill="#F1F1F1"/>
<path d="M20 150 Q20 190 128 192 Q236 190 236 150 L236 166 Q236 206 128 208 Q20 206 20 166 Z" fill="#F7D9A8"/>
<path d="M20 150 Q20 190 128 192 Q236 190 236 150" stroke="#E8C48C" stroke-width="3" fill="none"/>
<path d="M160 192 Q236 186 236 150 L236 176 Q236 226 150 228 Z" fill="#DCDCDC" opacity="0.7"/>
<ellipse cx="128" cy="104" rx="108" ry="46" fill="#FFFFFF"/>
<ellipse cx="110" cy="92" rx="60" ry="18" fill="#FFFFFF"/>
${dots}
<path d="M40 180 q4 20 30 30" stroke="#fff" stroke-width="8" fill="none" stroke-linecap="round" opacity="0.8"/>`;
}

function pudding() {
  // The caramel is drawn after the body and its shaded side and starts at 64, 4 units above the
  // body's top, so no yellow shows over it. Its wavy lower edge forms the drips.
  return `<path d="M52 208 L70 88 Q74 70 96 68 L160 68 Q182 70 186 88 L204 208 Q206 224 186 226 L70 226 Q50 224 52 208 Z" fill="#FFD36B"/>
<path d="M150 68 L160 68 Q182 70 186 88 L204 208 Q206 224 186 226 L160 226 Q180 160 150 68 Z" fill="#F1B443" opacity="0.8"/>
<path d="M70 88 Q74 66 96 64 L160 64 Q182 66 186 88 Q190 108 176 112 Q166 124 150 112 Q134 130 118 112 Q100 126 88 110 Q66 108 70 88 Z" fill="#9A5A2A"/>
<path d="M84 80 Q96 70 120 70" stroke="#C98A4E" stroke-width="7" fill="none" stroke-linecap="round"/>
<path d="M80 140 Q82 126 88 118" stroke="#fff" stroke-width="8" fill="none" stroke-linecap="round" opacity="0.6"/>
<ellipse cx="128" cy="226" rx="80" ry="8" fill="#F1B443"/>`;
}

function tartBase() {
  const flutes = [];
  // This gives twelve ridges, centred from 34 to 210: the next step, 226, is past the limit. They
  // are 12 wide at a step of 16, so 4 units of crust show between them.
  for (let x = 34; x <= 222; x += 16) flutes.push(`<rect x="${x - 6}" y="126" width="12" height="78" rx="6" fill="#D48C43"/>`);
  // The shell's outline is painted a second time over the ridges at 0.35 opacity, which softens
  // them into the crust. The rim and filling ellipses come later and cover the upper edge of the
  // wall.
  return `<path d="M18 116 L38 204 Q42 214 56 214 L200 214 Q214 214 218 204 L238 116 Z" fill="#E8A456"/>${flutes.join('')}
<path d="M18 116 L38 204 Q42 214 56 214 L200 214 Q214 214 218 204 L238 116 Z" fill="#E8A456" opacity="0.35"/>
<ellipse cx="128" cy="116" rx="110" ry="42" fill="#F2BC6E"/>
<ellipse cx="128" cy="112" rx="96" ry="33" fill="#FFE7A3"/>
<path d="M60 104 Q90 88 128 86" stroke="#FFF6D6" stroke-width="8" fill="none" stroke-linecap="round"/>`;
}

/**
 * Returns a complete 256 x 128 SVG document, so build() hands it straight to out() without going
 * through picture(). The plate's thickness comes from the grey ellipse lying 6 units below the
 * white one. With lace the ring is paler and beads are added.
 */
function plate(lace) {
  let s = `<ellipse cx="128" cy="70" rx="122" ry="46" fill="#E9E2DA"/><ellipse cx="128" cy="64" rx="122" ry="46" fill="#FFFFFF"/>
<ellipse cx="128" cy="64" rx="108" ry="38" fill="none" stroke="${lace ? '#F3C6D2' : '#F58DA8'}" stroke-width="5"/>
<ellipse cx="128" cy="66" rx="84" ry="26" fill="#F6F1EC"/>`;
  if (lace) {
    for (let i = 0; i < 20; i++) {
      const a = (i / 20) * Math.PI * 2;
      s += `<circle cx="${(128 + 98 * Math.cos(a)).toFixed(1)}" cy="${(64 + 34 * Math.sin(a)).toFixed(1)}" r="7" fill="#fff" stroke="#F3C6D2" stroke-width="2"/>`;
    }
    // Painted after the beads so that it trims their inner edges at the front and back, where they
    // reach in to 27 and this ellipse extends to 30. It also covers the smaller grey well drawn
    // earlier.
    s += `<ellipse cx="128" cy="64" rx="90" ry="30" fill="#FFF7F9"/>`;
  }
  return `<svg xmlns="http://www.w3.org/2000/svg" width="256" height="128" viewBox="0 0 256 128"><g transform="translate(0 0)">${s}</g></svg>`;
}

// A stored batch keeps no colour of its own, so its picture shows the cookie as the oven bakes it to its best
// grade: the face in the oven's done colour (197, 164, 104), the rim in its over-baked colour (163, 131, 73).
const cookieFill = '#C5A468', cookieDark = '#A38349', cookieLight = '#DDC28E';
function cookieShape(k) {
  const deco = `<g fill="#8A5A3C" opacity="0.55"><circle cx="100" cy="120" r="5"/><circle cx="150" cy="110" r="4"/><circle cx="128" cy="150" r="5"/><circle cx="160" cy="156" r="4"/></g>`;
  // A list of functions, so that just the chosen shape is built; k has to be 0 to 4, as anything
  // else fails at the call. Each shape is drawn twice, in the rim colour 8 units lower and then in
  // the face colour, which gives the cookie its thickness. The star's replace() changes the first
  // fill= it finds and so makes its light centre half transparent.
  const shapes = [
    () => `<circle cx="128" cy="134" r="104" fill="${cookieDark}"/><circle cx="128" cy="126" r="104" fill="${cookieFill}"/><circle cx="128" cy="126" r="84" fill="${cookieLight}" opacity="0.5"/>`,
    () => `<g transform="translate(0 8)">${D.roundStar(128, 134, 118, 56, cookieDark, 26)}</g>${D.roundStar(128, 134, 118, 56, cookieFill, 26)}${D.roundStar(128, 134, 88, 42, cookieLight, 10).replace('fill=', 'opacity="0.5" fill=')}`,
    () => `<g transform="translate(0 8)"><circle cx="62" cy="62" r="40" fill="${cookieDark}"/><circle cx="194" cy="62" r="40" fill="${cookieDark}"/><circle cx="128" cy="140" r="96" fill="${cookieDark}"/></g>
<circle cx="62" cy="62" r="40" fill="${cookieFill}"/><circle cx="194" cy="62" r="40" fill="${cookieFill}"/><circle cx="128" cy="140" r="96" fill="${cookieFill}"/>
<circle cx="62" cy="62" r="20" fill="${cookieLight}"/><circle cx="194" cy="62" r="20" fill="${cookieLight}"/>
<ellipse cx="128" cy="170" rx="40" ry="30" fill="${cookieLight}"/><circle cx="92" cy="126" r="10" fill="#6D4534"/><circle cx="164" cy="126" r="10" fill="#6D4534"/><ellipse cx="128" cy="160" rx="12" ry="9" fill="#6D4534"/>`,
    () => `<path d="${D.heartPath(128, 136, 96)}" fill="${cookieDark}" transform="translate(0 8)"/><path d="${D.heartPath(128, 136, 96)}" fill="${cookieFill}"/><path d="${D.heartPath(128, 130, 68)}" fill="${cookieLight}" opacity="0.5"/>`,
    () => `<g transform="translate(0 8)" fill="${cookieDark}"><ellipse cx="128" cy="168" rx="78" ry="64"/><ellipse cx="48" cy="100" rx="28" ry="34"/><ellipse cx="98" cy="58" rx="28" ry="34"/><ellipse cx="158" cy="58" rx="28" ry="34"/><ellipse cx="208" cy="100" rx="28" ry="34"/></g>
<g fill="${cookieFill}"><ellipse cx="128" cy="168" rx="78" ry="64"/><ellipse cx="48" cy="100" rx="28" ry="34"/><ellipse cx="98" cy="58" rx="28" ry="34"/><ellipse cx="158" cy="58" rx="28" ry="34"/><ellipse cx="208" cy="100" rx="28" ry="34"/></g>
<g fill="${C_pink()}"><ellipse cx="128" cy="172" rx="46" ry="36"/><ellipse cx="50" cy="102" rx="14" ry="18"/><ellipse cx="98" cy="60" rx="14" ry="18"/><ellipse cx="158" cy="60" rx="14" ry="18"/><ellipse cx="206" cy="102" rx="14" ry="18"/></g>`,
  ];
  // The round cookie and the heart get the brown specks on top; the other shapes have details of
  // their own or stay plain.
  return shapes[k]() + (k === 0 || k === 3 ? deco : '');
}
/**
 * The shared palette is not imported here, so the pink pads of cookie shape 4 take their colour
 * from this function and do not follow a change to the palette.
 */
function C_pink() { return '#F7A1B8'; }

// Donut shapes: 0 ring, 1 flower, 2 big round. fill: dough or (for the coating) white.
function donutShape(k, coat) {
  const dough = coat ? '#FFFFFF' : '#E39A4A', dark = coat ? '#E2E2E2' : '#C77C33', light = coat ? '#FFFFFF' : '#F2BE7A';
  if (k === 0) {
    // The coating is smaller than the dough outside, 92 against 110, and its hole is wider, 38
    // against 34. Laid over the dough in the same frame, it leaves a rim of 18 units around it and
    // 4 at the hole.
    const r = coat ? 92 : 110, hole = coat ? 38 : 34;
    // Each circle is made of two half arcs, since a single arc cannot end where it starts. The
    // evenodd rule leaves the inner circle empty whichever way the arcs run, so this shape has a
    // transparent hole without a mask.
    return `<path fill-rule="evenodd" d="M128 ${128 - r} a${r} ${r} 0 1 1 0 ${2 * r} a${r} ${r} 0 1 1 0 ${-2 * r} Z M128 ${128 - hole} a${hole} ${hole} 0 1 0 0 ${2 * hole} a${hole} ${hole} 0 1 0 0 ${-2 * hole} Z" fill="${dough}"/>
${coat ? drips(r) : `<circle cx="128" cy="128" r="${(r + hole) / 2}" fill="none" stroke="${light}" stroke-width="26" opacity="0.6"/>`}
<path d="M${128 - r * 0.6} ${128 - r * 0.55} q${r * 0.3} ${-r * 0.3} ${r * 0.6} ${-r * 0.3}" stroke="#fff" stroke-width="9" fill="none" stroke-linecap="round" opacity="${coat ? 0.9 : 0.45}"/>
<circle cx="128" cy="128" r="${hole}" fill="none" stroke="${dark}" stroke-width="6"/>`;
  }
  if (k === 1) {
    let petals = '';
    const R = coat ? 74 : 86, pr = coat ? 30 : 38;
    for (let i = 0; i < 6; i++) {
      // Taking off a quarter turn puts the first petal at the top, and the rest follow at 60
      // degrees. The coated flower reaches 74 + 30 = 104 from the centre and the dough 86 + 38 =
      // 124, so a rim of dough stays visible.
      const a = (i / 6) * Math.PI * 2 - Math.PI / 2;
      petals += `<circle cx="${(128 + R * Math.cos(a)).toFixed(1)}" cy="${(128 + R * Math.sin(a)).toFixed(1)}" r="${pr}" fill="${dough}"/>`;
    }
    // The dark centre has a radius of 34 and holed() later cuts out 30, which leaves a dark ring 4
    // units wide as the edge of the hole.
    return `${petals}<circle cx="128" cy="128" r="${R}" fill="${dough}"/>
<circle cx="128" cy="128" r="34" fill="${dark}"/><circle cx="128" cy="128" r="28" fill="#000" opacity="0"/>
${coat ? '' : `<circle cx="128" cy="128" r="62" fill="none" stroke="${light}" stroke-width="20" opacity="0.6"/>`}
<path d="M80 70 q20 -16 44 -18" stroke="#fff" stroke-width="9" fill="none" stroke-linecap="round" opacity="${coat ? 0.9 : 0.45}"/>`;
  }
  const r = coat ? 92 : 108;
  return `<circle cx="128" cy="128" r="${r}" fill="${dough}"/>${coat ? drips(r) : `<circle cx="128" cy="128" r="${r * 0.7}" fill="${light}" opacity="0.55"/><path d="M128 ${128 + r} a${r} ${r} 0 0 1 0 0" />`}
<path d="M${128 - r * 0.6} ${128 - r * 0.5} q${r * 0.3} ${-r * 0.3} ${r * 0.6} ${-r * 0.3}" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round" opacity="${coat ? 0.9 : 0.45}"/>`;
}
/**
 * Hangs seven rounded bars along the lower edge, from 27 to 135 degrees, which is below the centre
 * because y grows downwards. Each starts 14 above the edge and is 20, 26 or 32 long in turn, so it
 * hangs 6, 12 or 18 below it. r must be the coating's own radius for the bars to join it.
 */
function drips(r) {
  let s = '';
  for (let i = 0; i < 7; i++) {
    const a = (0.15 + i * 0.1) * Math.PI;
    s += `<rect x="${(128 + r * Math.cos(a) - 9).toFixed(1)}" y="${(128 + r * Math.sin(a) - 14).toFixed(1)}" width="18" height="${20 + (i % 3) * 6}" rx="9" fill="#FFFFFF"/>`;
  }
  return s;
}

// Donut rings have a real hole: cut it out of the donut picture.
function holed(k, inner) {
  // Just the flower needs cutting: the ring already has its hole from the evenodd path and the big
  // round donut has none.
  if (k !== 1) return inner;
  // White parts of a mask keep the picture and black parts remove it, so the hole is transparent
  // and not painted. Dough and coating get the same cut and therefore line up.
  return `<defs><mask id="hole${k}${inner.length}"><rect width="256" height="256" fill="#fff"/><circle cx="128" cy="128" r="30" fill="#000"/></mask></defs><g mask="url(#hole${k}${inner.length})">${inner}</g>`;
}

function creamBlob(step) {
  // A piped rosette; the ridges turn with the step.
  const off = step * 22.5;
  let s = `<ellipse cx="48" cy="66" rx="40" ry="20" fill="#E6E6E6"/>`;
  const tiers = [[48, 60, 40, 18], [48, 50, 30, 14], [48, 40, 19, 10]];
  // The tiers are listed from the widest at the bottom to the narrowest at the top, and each
  // covers part of the one before. Adding t * 20 degrees staggers the ridges from tier to tier, so
  // they seem to twist.
  tiers.forEach(([cx, cy, rx, ry], t) => {
    s += `<ellipse cx="${cx}" cy="${cy + 3}" rx="${rx}" ry="${ry}" fill="#EDEDED"/><ellipse cx="${cx}" cy="${cy}" rx="${rx}" ry="${ry}" fill="#FFFFFF"/>`;
    for (let i = 0; i < 8; i++) {
      const a = ((i * 45 + off + t * 20) % 360) * Math.PI / 180;
      if (Math.sin(a) < -0.1) continue; // the back ridges are hidden
      const x = cx + rx * 0.8 * Math.cos(a), y = cy + ry * 0.8 * Math.sin(a);
      s += `<path d="M${cx.toFixed(1)} ${(cy - ry * 0.2).toFixed(1)} L${x.toFixed(1)} ${y.toFixed(1)}" stroke="#E3E3E3" stroke-width="3" stroke-linecap="round"/>`;
    }
  });
  s += `<path d="M48 22 q6 8 0 18" stroke="#fff" stroke-width="0"/><path d="M44 18 Q52 22 48 32" fill="#FFFFFF"/><circle cx="48" cy="26" r="7" fill="#FFFFFF"/>
<path d="M30 46 q6 -6 14 -7" stroke="#fff" stroke-width="4" fill="none" stroke-linecap="round"/>`;
  return s;
}

function build() {
  macaronLayers();
  out(IS('Dodai/Cake_0'), picture(256, cakeBase()));
  out(IS('Dodai/purin_0'), picture(256, pudding()));
  out(IS('Dodai/syu_3'), picture(256, D.creamPuff()));
  out(IS('Dodai/taruto_0'), picture(256, tartBase()));
  out(IS('Dodai/Sara_1'), plate(false));
  out(IS('Dodai/Sara_2'), plate(true));
  for (let k = 0; k < 5; k++) out(IS(`Cookie/cookie_${k}`), picture(256, cookieShape(k)));
  // Dough and coating are written as a pair for each shape, in the same 256 frame and through the
  // same holed() call, so the game's tinted coating fits on the dough. The number of shapes has to
  // match the branches in donutShape().
  for (let k = 0; k < 3; k++) {
    out(IS(`Donatu/donatu_${k}`), picture(256, holed(k, donutShape(k, false))));
    out(IS(`Donatu/donatu_choco_${k}`), picture(256, holed(k, donutShape(k, true)), { shadowOpacity: 0, lineOpacity: 0.35, lineColor: '#8A8A8A' }));
  }
  // Decoration pieces: one frame per rotation step; step k is a turn of -22.5 k degrees. An ingredient that is
  // cut for decorating shows its cut piece (PIECES).
  for (let z = 0; z <= 31; z++) {
    const frames = [];
    // A cut piece takes precedence over the whole ingredient; id 12, for instance, uses the
    // pineapple ring. Every id from 0 to 31 needs a drawing function in one of the two tables, or
    // the call on the next line throws.
    const draw = PIECES[z] || INGREDIENTS[z];
    // The turn is about (128, 128), the middle of the 256-unit drawing. Positive angles run
    // clockwise in SVG, so the minus sign turns the piece anticlockwise: frame 4 is a quarter turn
    // to the left.
    for (let k = 0; k < STEPS; k++) frames.push(picture(96, `<g transform="rotate(${-22.5 * k} 128 128)">${draw()}</g>`, { inset: 22, shadowDy: 4 }));
    outSheet(IS(`Syokuzai/Syokuzai${z}_0`), frames, 96, 96, 8);
  }
  const blobs = [];
  // creamBlob() draws on a 96-unit grid, so it is enlarged by 256 / 96, about 2.67, to the size
  // the other drawings use; its centre line at 48 lands on 128. The blob as a whole is not
  // rotated, so its tiers and highlight stay upright while the ridges turn.
  for (let k = 0; k < STEPS; k++) blobs.push(picture(96, `<g transform="scale(${256 / 96})">${creamBlob(k)}</g>`, { inset: 16, lineOpacity: 0.55, lineColor: '#8E8E8E', shadowDy: 4 }));
  outSheet(IS('Cream/Cream_0'), blobs, 96, 96, 8);
}

module.exports = { build, PIECES };
