'use strict';
// Interface pieces under Sprite/UI/: panels, buttons, tabs, frames, gauges, stars, the menu bar and its buttons,
// settings switches, icons, the logo. Sliced pieces keep a flat centre so tiled and sliced drawing both look right.
const { C, out, outSliced, doc, nextId, emoji, picture, emojiPic, shadowFilter, stickerFilter } = require('./core');
const D = require('./draw');

const UI = (n) => `Sprite/UI/${n}`;

// A rounded body with an outline, a soft inner rim and a drop shadow.
function body(w, h, o) {
  // The id ties the group to the filter that shadowFilter puts in the defs. Only the lip and the
  // face sit inside that group; gloss, rim and outline are drawn after it, so they cast no shadow
  // of their own and stay on top of the face.
  const id = nextId('sh');
  // Sizes are tested against null, so a 0 from the caller is kept, while r uses || and turns 0
  // into 24. Example, the 160 x 88 button: margin 6, top 4 and bottom 14 give a 148 x 70 face, and
  // its lip of 7 ends at y 81, leaving 7 pixels for the shadow.
  const m = o.margin != null ? o.margin : 6;
  const top = o.top != null ? o.top : 4;
  const bw = w - 2 * m, bh = h - top - (o.bottom != null ? o.bottom : 10);
  const r = o.r || 24;
  const lw = o.line != null ? o.line : 5;
  let s = `<g filter="url(#${id})">`;
  // The lip is the face's own rectangle moved down by o.lip and painted first, so just its lower
  // edge shows. It eats into the space kept by o.bottom, so a deeper lip needs a larger bottom or
  // the shadow gets cut.
  if (o.lip) s += `<rect x="${m}" y="${top + o.lip}" width="${bw}" height="${bh}" rx="${r}" fill="${o.lipColor}"/>`;
  s += `<rect x="${m}" y="${top}" width="${bw}" height="${bh}" rx="${r}" fill="${o.fill}"/>`;
  s += '</g>';
  // o.gloss is both the switch and the opacity. The shine is capped at 18 pixels high: a 70-pixel
  // face would give 19.6 and gets 18, while the 60-pixel title plate gets 16.8.
  if (o.gloss) s += `<rect x="${m + r * 0.6}" y="${top + 6}" width="${bw - r * 1.2}" height="${Math.min(18, bh * 0.28)}" rx="${Math.min(9, bh * 0.14)}" fill="#fff" opacity="${o.gloss}"/>`;
  // The rim is inset by the line width plus 3, so a gap stays between it and the outline. Its
  // radius shrinks by the same amount to keep the corners parallel, but never below 4. The lip is
  // added to the height so the rim goes round face and lip together.
  if (o.rim) s += `<rect x="${m + lw + 3}" y="${top + lw + 3}" width="${bw - 2 * (lw + 3)}" height="${bh - 2 * (lw + 3) + (o.lip || 0)}" rx="${Math.max(4, r - lw - 3)}" fill="none" stroke="${o.rim}" stroke-width="3" ${o.rimDash ? `stroke-dasharray="${o.rimDash}" stroke-linecap="round"` : ''} opacity="0.9"/>`;
  if (lw) s += `<rect x="${m + lw / 2}" y="${top + lw / 2}" width="${bw - lw}" height="${bh - lw + (o.lip || 0)}" rx="${r - lw / 2}" fill="none" stroke="${o.stroke || C.line}" stroke-width="${lw}"/>`;
  return doc(w, h, s, shadowFilter(id, o.blur != null ? o.blur : 3, o.dy != null ? o.dy : 4, o.shadow != null ? o.shadow : 0.28));
}

/**
 * With these numbers the gloss covers y 10 to 28, inside the 36-pixel border, and the lip ends at
 * y 81, inside the 46-pixel one. Only a flat strip from y 36 to 42 is left to stretch, so a change
 * to lip, radius or bottom means checking the borders again.
 */
function button(name, fill, lipColor, rim) {
  // 160 x 88; the lip and gloss stay inside the top and bottom borders.
  outSliced(UI(name), body(160, 88, { fill, lip: 7, lipColor, r: 30, gloss: 0.4, rim, stroke: C.lineDark, line: 4, bottom: 14 }), [40, 46, 40, 36]);
}

/**
 * The dark disc sits 5 pixels below the face and shows as the lip. The glyph is raw SVG in the 96
 * x 100 picture's own coordinates, so it should be centred on the face at 48, 45, not on the
 * middle of the picture. It is painted last and has no shadow.
 */
function roundButton(name, fill, dark, glyph) {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><circle cx="48" cy="50" r="40" fill="${dark}"/><circle cx="48" cy="45" r="40" fill="${fill}"/></g>
<circle cx="48" cy="45" r="38" fill="none" stroke="${C.lineDark}" stroke-width="4"/>
<ellipse cx="40" cy="22" rx="18" ry="7" fill="#fff" opacity="0.45"/>${glyph}`;
  out(UI(name), doc(96, 100, s, shadowFilter(id, 2.5, 3, 0.3)));
}

/**
 * A tab is round at the top and square at the bottom, and its outline path is left open there so
 * no stroke crosses the foot. The lineCol strip runs the full 120 pixels, past the 4-pixel side
 * margins, so the strips of neighbouring tabs can meet in one line.
 */
function tab(name, fill, stroke, lineCol, gloss) {
  const id = nextId('sh');
  const w = 120, h = 72, r = 22;
  const p = `M4 ${h} L4 ${r + 4} Q4 4 ${r + 4} 4 L${w - r - 4} 4 Q${w - 4} 4 ${w - 4} ${r + 4} L${w - 4} ${h} Z`;
  const s = `<g filter="url(#${id})"><path d="${p}" fill="${fill}"/></g>
${gloss ? `<rect x="22" y="11" width="76" height="10" rx="5" fill="#fff" opacity="${gloss}"/>` : ''}
<path d="M6 ${h} L6 ${r + 4} Q6 6 ${r + 4} 6 L${w - r - 4} 6 Q${w - 6} 6 ${w - 6} ${r + 4} L${w - 6} ${h}" fill="none" stroke="${stroke}" stroke-width="4"/>
<rect x="0" y="${h - 4}" width="${w}" height="4" fill="${lineCol}"/>`;
  // The shadow offset is -1, which lifts the shadow above the tab instead of dropping it over the
  // foot. The corners end at y 26, within the 32-pixel border, while the square foot gets by with
  // 12.
  outSliced(UI(name), doc(w, h, s, shadowFilter(id, 2, -1, 0.18)), [32, 12, 32, 32]);
}

/**
 * Drawn on a 256-unit grid and scaled by picture. The same star is painted twice, and the second,
 * darker copy is clipped to x 128 and beyond at 0.45 opacity, which shades the right half. Both
 * roundStar calls must keep the same geometry or the shading would leave the star's edge.
 */
function starPic(size, fill, dark, o) {
  o = o || {};
  const cid = nextId('cl');
  const s = `<defs><clipPath id="${cid}"><rect x="128" y="0" width="140" height="256"/></clipPath></defs>
${D.roundStar(128, 136, 112, 50, fill, 22)}
<g clip-path="url(#${cid})" opacity="0.45">${D.roundStar(128, 136, 112, 50, dark, 22)}</g>
${o.noHi ? '' : '<path d="M84 118 Q100 104 116 96 Q106 120 100 128 Z" fill="#fff" opacity="0.6"/>'}`;
  return picture(size, s, { inset: 8, grow: 6, shadowDy: 5 });
}

// Half of a star picture (left or right), for rows of half stars.
function halfStar(name, side, fill, dark) {
  // The whole star is rendered first, then its outer svg tag is stripped so the content can be
  // wrapped in a half-width one. Both patterns are anchored, so the string must begin with the svg
  // tag and end exactly with its closing tag; even a trailing newline would leave a stray tag
  // behind.
  const full = starPic(96, fill, dark);
  const inner = full.replace(/^<svg[^>]*>/, '').replace(/<\/svg>$/, '');
  // The 48-wide viewBox does the cutting. The left half stays in place, and the right one moves by
  // -48 so that x 48 to 96 lands on 0 to 48. Any side other than 'l' counts as right.
  const x = side === 'l' ? 0 : -48;
  out(UI(name), `<svg xmlns="http://www.w3.org/2000/svg" width="48" height="96" viewBox="0 0 48 96"><g transform="translate(${x} 0)">${inner}</g></svg>`);
}

function gauge() {
  // The nested pills derive their radii from half their heights: the frame is 36 high with radius
  // 18, the trough 22 high with radius 11. The 24-pixel borders take up the full height of 48, so
  // the frame has no vertical centre and is meant to grow in width only.
  const id = nextId('sh');
  const w = 120, h = 48;
  const frame = `<g filter="url(#${id})"><rect x="4" y="4" width="${w - 8}" height="${h - 12}" rx="${(h - 12) / 2}" fill="#FFF7E8"/></g>
<rect x="11" y="11" width="${w - 22}" height="${h - 26}" rx="${(h - 26) / 2}" fill="#EAD3B4"/>
<rect x="11" y="11" width="${w - 22}" height="6" rx="3" fill="#D9BE98" opacity="0.8"/>
<rect x="6" y="6" width="${w - 12}" height="${h - 16}" rx="${(h - 16) / 2}" fill="none" stroke="${C.line}" stroke-width="4"/>`;
  outSliced(UI('gauge_frame'), doc(w, h, frame, shadowFilter(id, 2, 3, 0.25)), [24, 24, 24, 24]);
  // The fill has no shadow or margin, so its edges are the picture's edges. The face is 23 of the
  // 28 pixels high, and the 5 left over show the dark colour as a lower lip.
  const fill = (name, col, dark) => outSliced(UI(name), doc(100, 28, `<rect x="0" y="0" width="100" height="28" rx="12" fill="${dark}"/>
<rect x="0" y="0" width="100" height="23" rx="11" fill="${col}"/><rect x="8" y="4" width="84" height="5" rx="2.5" fill="#fff" opacity="0.55"/>`), [12, 12, 12, 12]);
  fill('gauge_fill', C.pink, C.pinkDeep);
  fill('gauge_fill_time', C.mint, C.mintDark);
  fill('gauge_fill_point', C.butter, C.butterDark);
}

// Desaturated, faded version of a picture for unlit buttons.
function mutedGroup(content, id) {
  // The caller must put defs into the document and body into the drawing, since one refers to the
  // other by id. SVG filters work in linear RGB unless told otherwise, so the sRGB setting keeps
  // the desaturated colours from shifting. The alpha slope of 0.75 lets the button's face show
  // through.
  return { defs: `<filter id="${id}" color-interpolation-filters="sRGB"><feColorMatrix type="saturate" values="0.25"/><feComponentTransfer><feFuncA type="linear" slope="0.75"/></feComponentTransfer></filter>`,
    body: `<g filter="url(#${id})">${content}</g>` };
}

function shopFront(x, y, s) {
  let stripes = '';
  // Six stripes of 34 units run from x 28 to 232, pink on even i and white on odd, each ending in
  // a rounded scallop. They are placed late in the group so that they hang over the wall and the
  // top of the shop.
  for (let i = 0; i < 6; i++) stripes += `<path d="M${28 + i * 34} 70 h34 v34 q-17 16 -34 0 Z" fill="${i % 2 ? '#fff' : C.pink}"/>`;
  return `<g transform="translate(${x} ${y}) scale(${s})">
<rect x="44" y="92" width="168" height="132" rx="10" fill="#FFF1DD"/>
<rect x="44" y="200" width="168" height="24" rx="8" fill="#E9C9A0"/>
<rect x="60" y="128" width="64" height="62" rx="8" fill="#A9DDEB"/><rect x="60" y="128" width="64" height="20" rx="8" fill="#CDEEF6"/>
<path d="M70 182 q22 -30 44 0 Z" fill="#F7A1B8"/><circle cx="92" cy="156" r="6" fill="#F0353C"/>
<rect x="140" y="120" width="52" height="104" rx="10" fill="${C.choco}"/><circle cx="182" cy="174" r="5" fill="#FFD56A"/>
<path d="M22 48 Q22 36 34 36 L222 36 Q234 36 234 48 L234 70 L22 70 Z" fill="${C.pinkDeep}"/>
${stripes}
<rect x="92" y="14" width="72" height="30" rx="12" fill="#FFF7E8"/><circle cx="128" cy="29" r="8" fill="${C.pink}"/>
</g>`;
}

function menuButtons() {
  // Each icon is a function that draws on a 256-unit grid, and it is called again for the lit and
  // the unlit picture. The key becomes part of the file name, as in menu_shop_on and
  // menu_shop_off.
  const icons = {
    shop: () => shopFront(30, 22, 0.76),
    kitchen: () => D.chefHat(128, 96, 1.15) + `<g transform="translate(150 118) scale(0.42)">${D.whisk()}</g>`,
    map: () => emoji('world-map', 40, 30, 176),
    other: () => emoji('gear', 44, 34, 168),
  };
  for (const [name, icon] of Object.entries(icons)) {
    for (const lit of [true, false]) {
      const id = nextId('sh'), fid = nextId('fx'), mid = nextId('mu');
      const fill = lit ? C.pink : '#F5E6D0', lip = lit ? C.pinkDeep : '#DCC3A2';
      // A scale of 0.39 turns 256 units into about 100 pixels, which is the size handed to
      // stickerFilter below. Shifted by 22, the icon spans x 22 to 122 and so sits centred in the
      // 144-pixel picture.
      const pic = `<g filter="url(#${fid})"><g transform="translate(22 14) scale(0.39)">${icon()}</g></g>`;
      // The muted wrapper is built for both states. The lit one removes the filter attribute from
      // it by exact text, so the attribute's spelling in mutedGroup and in the replace call must
      // stay the same, or lit icons would come out faded. The sticker filter inside has another id
      // and is kept.
      const m = mutedGroup(pic, mid);
      const s = `<g filter="url(#${id})"><rect x="8" y="12" width="128" height="120" rx="30" fill="${lip}"/><rect x="8" y="6" width="128" height="120" rx="30" fill="${fill}"/></g>
${lit ? '<rect x="16" y="14" width="112" height="80" rx="22" fill="none" stroke="#fff" stroke-width="3" stroke-dasharray="2 8" stroke-linecap="round" opacity="0.9"/>' : ''}
<rect x="30" y="11" width="84" height="12" rx="6" fill="#fff" opacity="${lit ? 0.45 : 0.5}"/>
<rect x="10" y="8" width="124" height="124" rx="29" fill="none" stroke="${lit ? C.lineDark : '#B99878'}" stroke-width="4"/>
${lit ? m.body.replace(`filter="url(#${mid})"`, '') : m.body}
${lit ? `<path d="${D.star(122, 22, 12, 5, 4, 0)}" fill="#fff"/>` : ''}`;
      out(UI(`menu_${name}_${lit ? 'on' : 'off'}`), doc(144, 144, s, shadowFilter(id, 3, 4, 0.3) + stickerFilter(fid, 100, { grow: 5, shadowDy: 3 }) + m.defs));
    }
  }
  // The bar behind the buttons: a cream counter under a scalloped pink awning edge.
  const id = nextId('sh');
  // One scallop is 40 wide, the same as the side borders, so the middle 560 pixels hold 14 whole
  // scallops and can repeat without a cut one. They reach down to y 60, inside the 72-pixel
  // border, which keeps them from being stretched in height.
  let sc = '';
  for (let x = 0; x <= 640; x += 40) sc += `<circle cx="${x + 20}" cy="40" r="20" fill="${C.pink}"/><circle cx="${x + 20}" cy="46" r="4.5" fill="#fff"/>`;
  let dots = '';
  for (let x = 20; x < 660; x += 48) for (const [y, dx] of [[96, 0], [132, 24]]) dots += `<circle cx="${x + dx}" cy="${y}" r="3" fill="#F6DEC0"/>`;
  const bar = `<g filter="url(#${id})"><rect x="-20" y="22" width="680" height="170" fill="#FFF4E2"/></g>
${dots}<rect x="-20" y="150" width="680" height="18" fill="#F6E3C8"/>
<rect x="-20" y="24" width="680" height="18" fill="${C.pinkDeep}"/>${sc}
<rect x="-20" y="14" width="680" height="14" rx="7" fill="${C.line}"/><rect x="-20" y="16" width="680" height="4" fill="#B07A55"/>`;
  // The rectangles run from -20 to 660, so their side edges and the rail's rounded ends fall
  // outside the 640-pixel picture and the bar looks endless. The shadow offset is negative because
  // the bar's free edge is its top.
  outSliced(UI('menu_bar'), doc(640, 168, bar, shadowFilter(id, 5, -3, 0.25)), [40, 40, 40, 72]);
}

function badgeNew() {
  // The stroke has the fill's colour and round joins, so it blunts the points of the burst. It
  // adds 7 units to the radius of 120, reaching 127 of the 128 available, so there is no room for
  // a larger star or a thicker stroke.
  const s = `<path d="${D.star(128, 128, 120, 96, 14)}" fill="${C.pinkDeep}" stroke="${C.pinkDeep}" stroke-width="14" stroke-linejoin="round"/>
<circle cx="128" cy="128" r="86" fill="${C.pink}"/>
<text x="128" y="150" font-family="Comfortaa" font-weight="700" font-size="70" text-anchor="middle" fill="#fff">NEW</text>`;
  out(UI('badge_new'), picture(128, s, { inset: 10 }));
}

function icons() {
  // Keys are file names and values are emoji names. Two keys may share an emoji, as icon_privacy
  // and icon_lock do. The season numbers are part of the names and run snowflake, cherry blossom,
  // sun, maple leaf, so reordering them changes which picture a number gets.
  const e = {
    icon_money: 'coin', icon_ticket: 'admission-tickets', icon_level: 'crown', icon_stamina: 'rice-ball',
    icon_video: 'movie-camera', icon_clock: 'alarm-clock', icon_se: 'speaker-high-volume', icon_se_off: 'muted-speaker',
icon_language: 'globe-with-meridians', icon_link: 'link', icon_review: 'glowing-star',
    icon_privacy: 'locked', icon_games: 'video-game', icon_check: 'check-mark-button', icon_cross: 'cross-mark',
    icon_season_0: 'snowflake', icon_season_1: 'cherry-blossom', icon_season_2: 'sun', icon_season_3: 'maple-leaf',
    icon_gift: 'wrapped-gift', icon_recipe: 'open-book', icon_order: 'memo', icon_delivery: 'package',
    icon_lock: 'locked', icon_heart: 'sparkling-heart', icon_share: 'camera-with-flash',
  };
  for (const [n, em] of Object.entries(e)) out(UI(n), picture(128, emojiPic(em)));
  // Music: a pink pair of beamed notes and a mint single one (the emoji's notes are flat black).
  out(UI('icon_bgm'), picture(128, `<g transform="rotate(-8 128 128)">
<path d="M104 60 L200 36 L200 64 L104 88 Z" fill="${C.pinkDeep}"/>
<rect x="96" y="62" width="14" height="118" rx="7" fill="${C.pinkDeep}"/><rect x="190" y="38" width="14" height="118" rx="7" fill="${C.pinkDeep}"/>
<ellipse cx="80" cy="184" rx="34" ry="26" fill="${C.pink}" transform="rotate(-20 80 184)"/>
<ellipse cx="174" cy="160" rx="34" ry="26" fill="${C.pink}" transform="rotate(-20 174 160)"/>
<ellipse cx="70" cy="176" rx="12" ry="7" fill="#fff" opacity="0.6" transform="rotate(-20 70 176)"/>
<ellipse cx="164" cy="152" rx="12" ry="7" fill="#fff" opacity="0.6" transform="rotate(-20 164 152)"/></g>
<g transform="translate(6 -4)"><rect x="40" y="40" width="10" height="70" rx="5" fill="${C.mintDark}"/><path d="M46 40 q30 10 24 36 q-6 -16 -24 -16 Z" fill="${C.mintDark}"/>
<ellipse cx="32" cy="112" rx="20" ry="15" fill="${C.mint}" transform="rotate(-20 32 112)"/></g>`));
  // Half-price sale: a pink price tag.
  out(UI('icon_sale'), picture(128, `<path d="M40 96 L120 24 L220 24 Q232 24 232 36 L232 136 L160 216 Q148 228 136 216 L40 120 Q28 108 40 96 Z" fill="${C.pinkDeep}" transform="translate(0 6)"/>
<path d="M40 96 L120 24 L220 24 Q232 24 232 36 L232 136 L160 216 Q148 228 136 216 L40 120 Q28 108 40 96 Z" fill="${C.pink}"/>
<circle cx="196" cy="60" r="14" fill="#FFF7E8"/>
<text x="128" y="150" font-family="Comfortaa" font-weight="700" font-size="78" text-anchor="middle" fill="#fff" transform="rotate(-45 128 128)">%</text>`));
  // Shop points: a pink heart medal with a star.
  out(UI('icon_shop_point'), picture(128, `<circle cx="128" cy="128" r="108" fill="${C.pinkDeep}"/><circle cx="128" cy="122" r="100" fill="${C.pink}"/>
<circle cx="128" cy="122" r="84" fill="none" stroke="#fff" stroke-width="6" stroke-dasharray="4 12" stroke-linecap="round"/>
${D.roundStar(128, 126, 62, 28, '#FFF7E8', 12)}<path d="M86 64 Q104 46 128 42" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.6"/>`));
}

function logo() {
  const w = 600, h = 340;
  const fid = nextId('lg');
  // Without a stroke argument the stroke attributes are left out, which the plain white highlight
  // copy relies on. The baseline is 196 plus dy, and all copies share x, size and spacing so that
  // they register exactly.
  const word = (dy, fill, stroke, sw) => `<text x="300" y="${196 + dy}" font-family="Comfortaa" font-weight="700" font-size="84" text-anchor="middle" letter-spacing="-1" fill="${fill}" ${stroke ? `stroke="${stroke}" stroke-width="${sw}" stroke-linejoin="round"` : ''}>Brindlewick</text>`;
  const ribbon = `<path d="M70 236 L40 250 L62 272 L40 294 L110 294 Z" fill="${C.pinkDeep}"/><path d="M530 236 L560 250 L538 272 L560 294 L490 294 Z" fill="${C.pinkDeep}"/>
<path d="M84 226 Q300 256 516 226 L516 286 Q300 316 84 286 Z" fill="${C.pink}"/>
<path d="M84 226 Q300 256 516 226 L516 236 Q300 266 84 236 Z" fill="#fff" opacity="0.35"/>
<path d="M100 240 Q300 268 500 240 M100 276 Q300 304 500 276" stroke="#fff" stroke-width="3" stroke-dasharray="2 9" stroke-linecap="round" fill="none"/>`;
  // At a scale of 0.25 each 256-unit sweet is 64 pixels wide, so the doughnut at 268 is centred on
  // 300, the middle of the logo. It sits 4 pixels lower than its neighbours to follow the sag of
  // the ribbon.
  const sweets = [['cookie', 190], ['doughnut', 268], ['shortcake', 346]]
    .map(([n, x], i) => `<g transform="translate(${x} ${226 + (i === 1 ? 8 : 4)}) scale(0.25)">${emojiPic(n)}</g>`).join('')
    + `<g transform="translate(412 232) scale(0.25)">${D.macaron('#C9B6F2', '#A38BDF', '#FFF8EC')}</g>`;
  // The order builds the lettering: a dark copy with a 24-pixel stroke set 7 lower, a white one
  // with 16, then the pink face with 3. Each narrower copy leaves a rim of the one below, so
  // swapping them would hide the face. The sparkles and the highlight come after the filtered
  // group and cast no shadow.
  const s = `<g filter="url(#${fid})">
${ribbon}<g filter="url(#${fid}s)">${sweets}</g>
${word(7, C.lineDark, C.lineDark, 24)}
${word(0, '#fff', '#fff', 16)}
${word(0, C.pink, C.pinkDeep, 3)}
<g filter="url(#${fid}s)"><g transform="translate(102 108) rotate(-12)">${D.chefHat(0, 0, 0.6)}</g></g>
</g>
<g clip-path="url(#${fid}c)" opacity="0.4">${word(0, '#fff')}</g>
<g fill="#fff"><path d="${D.star(150, 74, 16, 6, 4, 0)}"/><path d="${D.star(540, 110, 15, 5, 4, 0)}"/><path d="${D.star(500, 70, 10, 3.5, 4, 0)}"/><path d="${D.star(36, 170, 10, 3.5, 4, 0)}"/></g>`;
  // One nextId call serves three ids, with the suffixes s and c matching the references above. The
  // inner sticker filter has its shadow turned off because the outer filter already shades the
  // whole logo. The clip ends at y 158, so the highlight lightens only the upper part of the
  // letters.
  const defs = shadowFilter(fid, 5, 6, 0.3) + stickerFilter(fid + 's', 80, { grow: 6, shadowDy: 0, shadowOpacity: 0 }) + `<clipPath id="${fid}c"><rect x="0" y="0" width="${w}" height="158"/></clipPath>`;
  out(UI('logo'), doc(w, h, s, defs));
}

function build() {
  // Panels (message box, alert, ticket offer, list cells, picture frames).
  outSliced(UI('panel'), body(128, 128, { fill: C.cream, rim: C.cream3, rimDash: '1 9', r: 28 }), [40, 44, 40, 40]);
  // Borders must cover the corners. With radius 28 the top corners end at y 32 and the side ones
  // at x 34, inside 40; at the bottom the body stops 10 pixels short of the edge, so the corner
  // takes 38 and gets 44.
  outSliced(UI('panel_pink'), body(128, 128, { fill: C.pinkPale, rim: '#fff', rimDash: '1 9', r: 28, stroke: C.pinkDeep }), [40, 44, 40, 40]);
  outSliced(UI('panel_alert'), body(128, 128, { fill: 'rgba(106,63,42,0.9)', rim: 'rgba(255,196,211,0.8)', r: 28, stroke: '#5A3420', line: 3 }), [40, 44, 40, 40]);
  outSliced(UI('card'), body(128, 128, { fill: '#FFFFFF', r: 22, stroke: '#E9B9C6', line: 4, blur: 2, dy: 3, shadow: 0.18 }), [32, 36, 32, 32]);
  outSliced(UI('card_cream'), body(128, 128, { fill: C.cream2, r: 22, stroke: '#D9B68E', line: 4, blur: 2, dy: 3, shadow: 0.18 }), [32, 36, 32, 32]);
  outSliced(UI('frame'), frameSvg(C.choco, C.pinkLight), [36, 36, 36, 36]);
  outSliced(UI('frame_select'), frameSvg(C.pinkDeep, C.butter), [36, 36, 36, 36]);
  outSliced(UI('title_plate'), body(200, 76, { fill: C.pink, lip: 6, lipColor: C.pinkDeep, r: 26, gloss: 0.35, stroke: C.lineDark, line: 4, bottom: 12 }), [40, 34, 40, 30]);
  outSliced(UI('balloon'), body(128, 128, { fill: '#FFFFFF', r: 36, stroke: C.line, line: 4, blur: 2, dy: 3, shadow: 0.2 }), [44, 48, 44, 44]);
  // The tail's outline is open along its flat top, so no line separates it from the balloon it is
  // joined to. Its fill and line colour and width repeat the balloon's and should change with
  // them.
  out(UI('balloon_tail'), doc(48, 40, `<path d="M4 0 L44 0 L14 36 Z" fill="#fff"/><path d="M6 0 L14 34 L42 0" fill="none" stroke="${C.line}" stroke-width="4" stroke-linejoin="round"/>`));

  // Buttons: pink for the main choice, chocolate for the other, mint for bonuses, blue for links, grey when off.
  button('btn_pink', C.pink, C.pinkDeep, null);
  button('btn_brown', '#B67A55', '#8A5A3C', null);
  button('btn_mint', '#6CC6A3', '#43A080', null);
  button('btn_orange', '#F5A34A', '#D9822A', null);
  button('btn_blue', '#72B7DE', '#4A93BE', null);
  button('btn_grey', '#BDB2A7', '#9C8E80', null);
  roundButton('btn_close', C.pink, C.pinkDeep, `<path d="M34 31 L62 59 M62 31 L34 59" stroke="#fff" stroke-width="10" stroke-linecap="round"/>`);
  roundButton('btn_back', '#B67A55', '#8A5A3C', `<path d="M56 26 L36 45 L56 64" fill="none" stroke="#fff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>`);
  // The tutorial pictures also include a btn_help, but under Sprite/Tutorial/, so the two do not
  // overwrite each other.
  roundButton('btn_help', '#6CC6A3', '#43A080', `<text x="48" y="62" font-family="Comfortaa" font-weight="700" font-size="48" text-anchor="middle" fill="#fff">?</text>`);
  roundButton('btn_plus', '#F5A34A', '#D9822A', `<path d="M48 27 V63 M30 45 H66" stroke="#fff" stroke-width="10" stroke-linecap="round"/>`);

  // Tabs and choice buttons (settings: sound on/off, languages).
  tab('tab_on', C.pink, C.lineDark, C.pinkDeep, 0.4);
  tab('tab_off', '#F3DEC2', '#B99878', '#D9B68E', 0.3);
  outSliced(UI('choice_on'), body(140, 84, { fill: C.pink, lip: 6, lipColor: C.pinkDeep, r: 28, gloss: 0.4, rim: '#fff', rimDash: '1 8', stroke: C.lineDark, line: 4, bottom: 12 }), [38, 40, 38, 36]);
  // Size, radius, lip and borders equal those of choice_on, so a button can switch between the two
  // without its shape or its label area moving.
  outSliced(UI('choice_off'), body(140, 84, { fill: '#F7EBDA', lip: 6, lipColor: '#DCC3A2', r: 28, gloss: 0.5, stroke: '#B99878', line: 4, bottom: 12 }), [38, 40, 38, 36]);

  // Stars and half stars (levels and grades), gauges.
  out(UI('star_on'), starPic(96, '#FFC93C', '#F39A1E'));
  out(UI('star_off'), starPic(96, '#E6D9C8', '#CDBBA5', { noHi: true }));
  halfStar('star_half_l', 'l', '#FFC93C', '#F39A1E');
  halfStar('star_half_r', 'r', '#FFC93C', '#F39A1E');
  gauge();

  menuButtons();
  icons();
  badgeNew();
  logo();

  // A plain white piece for tinted rectangles, and a soft cream cover for the fader.
  out(UI('white'), doc(8, 8, '<rect width="8" height="8" fill="#fff"/>'));
  out(UI('fade_cover'), fadeCover());
}

/**
 * The evenodd rule leaves the inner path as a clear hole, so whatever lies behind the frame shows
 * through. The band runs from 4 to 18, and the dashed line at 11 follows its middle. The outer
 * corners end at 30, inside the 36-pixel borders.
 */
function frameSvg(col, inner) {
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><path fill-rule="evenodd" d="M30 4 H98 Q124 4 124 30 V98 Q124 124 98 124 H30 Q4 124 4 98 V30 Q4 4 30 4 Z M30 18 Q18 18 18 30 V98 Q18 110 30 110 H98 Q110 110 110 98 V30 Q110 18 98 18 Z" fill="${col}"/></g>
<rect x="11" y="11" width="106" height="106" rx="22" fill="none" stroke="${inner}" stroke-width="3" stroke-dasharray="2 8" stroke-linecap="round"/>`;
  return doc(128, 128, s, shadowFilter(id, 2, 3, 0.25));
}

function fadeCover() {
  let dots = '';
  // y moves in steps of 56, so y / 56 is the row number, and odd rows start at 28 to stagger the
  // dots: row 0 begins at x 0, row 1 at x 28. The extra 40 lets the dots run up to and over the
  // far edges, where the picture cuts them.
  for (let y = 0; y < 1136 + 40; y += 56) for (let x = (y / 56) % 2 ? 28 : 0; x < 640 + 40; x += 56) dots += `<circle cx="${x}" cy="${y}" r="7" fill="#FFE3EA"/>`;
  return doc(640, 1136, `<rect width="640" height="1136" fill="${C.cream}"/>${dots}`);
}

// body and shopFront are exported beside build, so a change to body's defaults or to shopFront's
// 256-unit layout can reach beyond the pictures made here.
module.exports = { build, body, shopFront };
