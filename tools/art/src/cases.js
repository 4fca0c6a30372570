'use strict';
// The shop floor's display cases: the case niche (a scene sprite behind the sweet), its glass front (in front of
// it), the shutter over a row not yet open, and the price-tag backgrounds of the cases and the case panel.
const { C, out, outSliced, doc, nextId, shadowFilter } = require('./core');

const UI = (n) => `Sprite/UI/${n}`;

// 206 x 186: a wooden arch with a pastel back wall, a scalloped awning and a shelf the sweet stands on.
function caseFrame() {
  const id = nextId('sh');
  const w = 206, h = 186;
  let scallops = '';
  for (let x = 19; x + 24 <= w - 16; x += 24) scallops += `<circle cx="${x + 12}" cy="34" r="12" fill="${C.pink}"/><circle cx="${x + 12}" cy="37" r="3" fill="#fff"/>`;
  let dots = '';
  for (let y = 56; y < 140; y += 22) for (let x = 30; x < w - 20; x += 26) dots += `<circle cx="${x + ((y / 22) % 2) * 13}" cy="${y}" r="2.6" fill="#fff" opacity="0.75"/>`;
  const s = `<g filter="url(#${id})">
<path d="M6 ${h - 10} L6 40 Q6 10 36 10 L${w - 36} 10 Q${w - 6} 10 ${w - 6} 40 L${w - 6} ${h - 10} Z" fill="${C.choco}"/></g>
<path d="M16 ${h - 30} L16 44 Q16 22 38 22 L${w - 38} 22 Q${w - 16} 22 ${w - 16} 44 L${w - 16} ${h - 30} Z" fill="${C.pinkPale}"/>
${dots}
<rect x="16" y="22" width="${w - 32}" height="14" fill="${C.pinkDeep}"/>${scallops}
<rect x="10" y="${h - 42}" width="${w - 20}" height="16" rx="6" fill="${C.cream2}"/>
<rect x="10" y="${h - 30}" width="${w - 20}" height="6" rx="3" fill="${C.cream3}"/>
<rect x="6" y="${h - 24}" width="${w - 12}" height="16" rx="6" fill="${C.chocoDark}"/>
<path d="M6 ${h - 10} L6 40 Q6 10 36 10 L${w - 36} 10 Q${w - 6} 10 ${w - 6} 40 L${w - 6} ${h - 10} Z" fill="none" stroke="${C.lineDark}" stroke-width="4"/>
<path d="M30 16 L${w - 30} 16" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity="0.45"/>`;
  out(UI('case_frame'), doc(w, h, s, shadowFilter(id, 3, 4, 0.3)));
}

// The glass front: two soft shine streaks and a rim, drawn over the sweet.
function caseGlass() {
  const w = 206, h = 186;
  const s = `<path d="M18 ${h - 44} L18 46 Q18 26 40 26 L${w - 40} 26 Q${w - 18} 26 ${w - 18} 46 L${w - 18} ${h - 44} Z" fill="${C.sky}" opacity="0.12"/>
<path d="M34 ${h - 56} L70 44" stroke="#fff" stroke-width="9" stroke-linecap="round" opacity="0.35"/>
<path d="M56 ${h - 60} L84 62" stroke="#fff" stroke-width="4" stroke-linecap="round" opacity="0.3"/>
<path d="M${w - 34} 52 L${w - 48} 86" stroke="#fff" stroke-width="5" stroke-linecap="round" opacity="0.3"/>`;
  out(UI('case_glass'), doc(w, h, s));
}

// A striped shutter pulled down over a closed row; sliced so it spans the row.
function caseCover() {
  const id = nextId('sh');
  const w = 320, h = 190;
  let stripes = '';
  for (let x = -40; x < w + 40; x += 40) stripes += `<path d="M${x} 26 l20 0 l40 ${h - 52} l-20 0 Z" fill="#fff" opacity="0.55"/>`;
  let slats = '';
  for (let y = 44; y < h - 30; y += 22) slats += `<rect x="14" y="${y}" width="${w - 28}" height="3" rx="1.5" fill="${C.pinkDeep}" opacity="0.35"/>`;
  const s = `<g filter="url(#${id})"><rect x="6" y="8" width="${w - 12}" height="${h - 18}" rx="18" fill="${C.pinkLight}"/></g>
<clipPath id="${id}c"><rect x="10" y="12" width="${w - 20}" height="${h - 26}" rx="14"/></clipPath>
<g clip-path="url(#${id}c)">${stripes}${slats}</g>
<rect x="6" y="8" width="${w - 12}" height="24" rx="12" fill="${C.choco}"/><rect x="6" y="${h - 30}" width="${w - 12}" height="20" rx="10" fill="${C.choco}"/>
<rect x="6" y="8" width="${w - 12}" height="${h - 18}" rx="18" fill="none" stroke="${C.lineDark}" stroke-width="4"/>`;
  outSliced(UI('case_cover'), doc(w, h, s, shadowFilter(id, 3, 4, 0.3)), [44, 44, 44, 44]);
}

// Price tags: 0 normal (cream), 1 on sale (pink with a dashed rim), 2 expired (grey).
function tags() {
  const make = (name, fill, rim, stroke, dash) => {
    const id = nextId('sh');
    const w = 150, h = 56;
    const s = `<g filter="url(#${id})"><rect x="4" y="4" width="${w - 8}" height="${h - 12}" rx="20" fill="${fill}"/></g>
<rect x="10" y="10" width="${w - 20}" height="${h - 24}" rx="14" fill="none" stroke="${rim}" stroke-width="2.5" ${dash ? 'stroke-dasharray="6 5" stroke-linecap="round"' : ''}/>
<rect x="5.5" y="5.5" width="${w - 11}" height="${h - 15}" rx="18.5" fill="none" stroke="${stroke}" stroke-width="3"/>
<circle cx="18" cy="${(h - 8) / 2 + 2}" r="4" fill="${stroke}" opacity="0.5"/>`;
    outSliced(UI(name), doc(w, h, s, shadowFilter(id, 2, 3, 0.25)), [28, 26, 28, 24]);
  };
  make('tag_0', '#FFFDF6', C.cream3, C.line, false);
  make('tag_1', '#FFE0E6', C.pink, C.pinkDeep, true);
  make('tag_2', '#E9E3DC', C.grey, C.greyDark, false);
}

function build() {
  caseFrame();
  caseGlass();
  caseCover();
  tags();
}

module.exports = { build };
