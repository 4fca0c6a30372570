'use strict';
// The end of a run: the finished stage's baking tray with its tintable cookies and donut halves, the result
// screen's big level stars (full-size frames so a half lines up with its frame) and the naming screen's pieces.
const { C, out, outSliced, doc, nextId, picture, shadowFilter, emoji, stickerFilter } = require('./core');
const D = require('./draw');

const F = (n) => `Sprite/Dekiagari/${n}`;
const R = (n) => `Sprite/Recipe/${n}`;

// Dough layers are drawn white and grey: the game multiplies them by the oven's or the fryer's colour.
const W = '#FFFFFF', G1 = '#E4E4E4', G2 = '#C9C9C9', G3 = '#9A9A9A';

function cookieKiji(k) {
  const crumbs = `<g fill="${G2}" opacity="0.8"><circle cx="100" cy="116" r="6"/><circle cx="152" cy="106" r="5"/><circle cx="126" cy="150" r="6"/><circle cx="162" cy="156" r="5"/><circle cx="92" cy="160" r="4"/></g>`;
  const shapes = [
    () => `<circle cx="128" cy="136" r="104" fill="${G2}"/><circle cx="128" cy="126" r="104" fill="${W}"/><circle cx="128" cy="126" r="80" fill="${G1}" opacity="0.55"/>${crumbs}`,
    () => `<g transform="translate(0 10)">${D.roundStar(128, 134, 118, 56, G2, 26)}</g>${D.roundStar(128, 134, 118, 56, W, 26)}${D.roundStar(128, 134, 84, 40, G1, 10).replace('fill=', 'opacity="0.55" fill=')}`,
    () => `<g transform="translate(0 10)" fill="${G2}"><circle cx="62" cy="62" r="40"/><circle cx="194" cy="62" r="40"/><circle cx="128" cy="140" r="96"/></g>
<g fill="${W}"><circle cx="62" cy="62" r="40"/><circle cx="194" cy="62" r="40"/><circle cx="128" cy="140" r="96"/></g>
<g fill="${G1}"><circle cx="62" cy="62" r="20"/><circle cx="194" cy="62" r="20"/><ellipse cx="128" cy="170" rx="40" ry="30"/></g>
<g fill="${G3}"><circle cx="92" cy="126" r="10"/><circle cx="164" cy="126" r="10"/><ellipse cx="128" cy="160" rx="12" ry="9"/></g>`,
    () => `<path d="${D.heartPath(128, 136, 96)}" fill="${G2}" transform="translate(0 10)"/><path d="${D.heartPath(128, 136, 96)}" fill="${W}"/><path d="${D.heartPath(128, 128, 64)}" fill="${G1}" opacity="0.55"/>${crumbs}`,
    () => `<g transform="translate(0 10)" fill="${G2}"><ellipse cx="128" cy="168" rx="78" ry="64"/><ellipse cx="48" cy="100" rx="28" ry="34"/><ellipse cx="98" cy="58" rx="28" ry="34"/><ellipse cx="158" cy="58" rx="28" ry="34"/><ellipse cx="208" cy="100" rx="28" ry="34"/></g>
<g fill="${W}"><ellipse cx="128" cy="168" rx="78" ry="64"/><ellipse cx="48" cy="100" rx="28" ry="34"/><ellipse cx="98" cy="58" rx="28" ry="34"/><ellipse cx="158" cy="58" rx="28" ry="34"/><ellipse cx="208" cy="100" rx="28" ry="34"/></g>
<g fill="${G1}"><ellipse cx="128" cy="172" rx="46" ry="36"/><ellipse cx="50" cy="102" rx="14" ry="18"/><ellipse cx="98" cy="60" rx="14" ry="18"/><ellipse cx="158" cy="60" rx="14" ry="18"/><ellipse cx="206" cy="102" rx="14" ry="18"/></g>`,
  ];
  return shapes[k]();
}

// The donut's outline per shape: ring, flower, big round. Its hole, when it has one, is cut out.
function donutPath(k, r) {
  if (k === 1) {
    let petals = '';
    const R0 = r * 0.78, pr = r * 0.36;
    for (let i = 0; i < 6; i++) {
      const a = (i / 6) * Math.PI * 2 - Math.PI / 2;
      petals += `<circle cx="${(128 + R0 * Math.cos(a)).toFixed(1)}" cy="${(128 + R0 * Math.sin(a)).toFixed(1)}" r="${pr.toFixed(1)}"/>`;
    }
    return `${petals}<circle cx="128" cy="128" r="${R0.toFixed(1)}"/>`;
  }
  return `<circle cx="128" cy="128" r="${r}"/>`;
}
const HOLE = [34, 30, 0];
function holedGroup(k, inner, id) {
  if (!HOLE[k]) return inner;
  return `<defs><mask id="${id}"><rect width="256" height="256" fill="#fff"/><circle cx="128" cy="128" r="${HOLE[k]}" fill="#000"/></mask></defs><g mask="url(#${id})">${inner}</g>`;
}
// The lower half: the fried underside, a little wider, seen below the top.
function donutSita(k) {
  return holedGroup(k, `<g fill="${G2}" transform="translate(0 12)">${donutPath(k, 110)}</g><g fill="${G1}" transform="translate(0 4)">${donutPath(k, 110)}</g>`, nextId('m'));
}
// The upper half: the puffed top with its pale frying band.
function donutUe(k) {
  const band = k === 2 ? `<circle cx="128" cy="128" r="70" fill="${G1}" opacity="0.6"/>` : `<circle cx="128" cy="128" r="${k === 0 ? 72 : 62}" fill="none" stroke="${G1}" stroke-width="24" opacity="0.7"/>`;
  return holedGroup(k, `<g fill="${W}">${donutPath(k, 102)}</g>${band}
<path d="M70 78 q24 -26 60 -30" stroke="#fff" stroke-width="10" fill="none" stroke-linecap="round" opacity="0.9"/>
${HOLE[k] ? `<circle cx="128" cy="128" r="${HOLE[k] + 3}" fill="none" stroke="${G2}" stroke-width="6"/>` : ''}`, nextId('m'));
}

function tray() {
  // A cream enamel baking tray with a rolled pink rim, parchment in the middle.
  const id = nextId('sh');
  const w = 520, h = 400;
  const s = `<g filter="url(#${id})"><rect x="10" y="14" width="${w - 20}" height="${h - 30}" rx="46" fill="${C.pinkDeep}"/>
<rect x="10" y="8" width="${w - 20}" height="${h - 30}" rx="46" fill="${C.pink}"/></g>
<rect x="24" y="22" width="${w - 48}" height="${h - 58}" rx="34" fill="#FFF3F5"/>
<rect x="24" y="22" width="${w - 48}" height="16" rx="8" fill="#fff" opacity="0.6"/>
<rect x="44" y="40" width="${w - 88}" height="${h - 96}" rx="18" fill="#FFFBF2" stroke="${C.cream3}" stroke-width="4" stroke-dasharray="2 12" stroke-linecap="round"/>
<rect x="10" y="8" width="${w - 20}" height="${h - 30}" rx="46" fill="none" stroke="${C.lineDark}" stroke-width="5"/>
<rect x="24" y="22" width="${w - 48}" height="${h - 58}" rx="34" fill="none" stroke="${C.pinkDeep}" stroke-width="3" opacity="0.7"/>`;
  out(F('tray'), doc(w, h, s, shadowFilter(id, 4, 6, 0.3)));
}

// Level stars for the result: the full frame and each half in a frame of the same size.
function levelStars() {
  const cid = nextId('cl');
  const starBody = (fill, dark, hi) => `<defs><clipPath id="${cid}${fill.slice(1)}"><rect x="128" y="0" width="140" height="256"/></clipPath></defs>
${D.roundStar(128, 136, 112, 50, fill, 22)}<g clip-path="url(#${cid}${fill.slice(1)})" opacity="0.45">${D.roundStar(128, 136, 112, 50, dark, 22)}</g>
${hi ? '<path d="M84 118 Q100 104 116 96 Q106 120 100 128 Z" fill="#fff" opacity="0.6"/>' : ''}`;
  out(R('star_lv_off'), picture(128, starBody('#EFE3D3', '#D7C4AC', false), { inset: 8, grow: 6, shadowDy: 5 }));
  const half = (name, x) => {
    const mid = nextId('hm');
    out(R(name), picture(128, `<defs><clipPath id="${mid}"><rect x="${x}" y="0" width="128" height="256"/></clipPath></defs><g clip-path="url(#${mid})">${starBody('#FFC93C', '#F39A1E', true)}</g>`,
      { inset: 8, grow: 6, shadowDy: 5 }));
  };
  half('star_lv_l', 0);
  half('star_lv_r', 128);
}

function namingPieces() {
  // The name field: a white slip with a soft inner shadow and a pink stitched edge.
  const id = nextId('sh');
  const s = `<g filter="url(#${id})"><rect x="4" y="4" width="152" height="72" rx="20" fill="#FFFFFF"/></g>
<rect x="4" y="4" width="152" height="12" rx="6" fill="#EFE6DA" opacity="0.8"/>
<rect x="11" y="11" width="138" height="58" rx="14" fill="none" stroke="${C.pinkLight}" stroke-width="3" stroke-dasharray="2 8" stroke-linecap="round"/>
<rect x="4" y="4" width="152" height="72" rx="20" fill="none" stroke="${C.line}" stroke-width="4"/>`;
  outSliced(R('name_field'), doc(160, 84, s, shadowFilter(id, 2, 3, 0.25)), [30, 30, 30, 30]);
  // A pencil for the rename button and a magnifier for the details.
  const fid = nextId('fx');
  out(R('icon_rename'), doc(64, 64, `<g filter="url(#${fid})">${emoji('pencil', 6, 6, 52)}</g>`, stickerFilter(fid, 64, { grow: 3, shadowDy: 2 })));
  const gid = nextId('fx');
  out(R('icon_syousai'), doc(64, 64, `<g filter="url(#${gid})">${emoji('magnifying-glass-tilted-left', 6, 6, 52)}</g>`, stickerFilter(gid, 64, { grow: 3, shadowDy: 2 })));
  // A chef's hat crowning the naming panel.
  const hid = nextId('fx');
  out(R('naming_hat'), doc(160, 128, `<g filter="url(#${hid})"><g transform="translate(16 0) scale(0.5)">${D.chefHat(128, 92, 1.1)}</g></g>`, stickerFilter(hid, 160, { grow: 4, shadowDy: 3 })));
}

function build() {
  tray();
  for (let k = 0; k < 5; k++) out(F(`cookie_kiji_${k}`), picture(128, cookieKiji(k), { inset: 14, shadowOpacity: 0.25 }));
  for (let k = 0; k < 3; k++) {
    out(F(`donatu_sita_${k}`), picture(128, donutSita(k), { inset: 14, shadowOpacity: 0.25 }));
    out(F(`donatu_ue_${k}`), picture(128, donutUe(k), { inset: 14, shadowOpacity: 0, lineOpacity: 0.3, lineColor: '#8A8A8A' }));
  }
  levelStars();
  namingPieces();
}

module.exports = { build };
