'use strict';
// Shared plumbing: SVG rendering, file output, emoji loading and the house style.
const fs = require('fs');
const path = require('path');
const { Resvg } = require('@resvg/resvg-js');

const ROOT = path.resolve(__dirname, '..', '..', '..');
const RES = path.join(ROOT, 'assets', 'Resources');
const EMOJI_DIR = path.join(__dirname, '..', 'node_modules', 'fluentui-emoji', 'icons', 'flat');
const LOGO_FONT = '/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf';

// Every file written in this run, for the contact sheet and the summary.
const written = [];

// The palette of the whole set: warm cream, strawberry pink, chocolate brown, with mint and butter accents.
const C = {
  cream: '#FFF7E8',
  cream2: '#FFEBCF',
  cream3: '#F6D9B0',
  line: '#8B5A3C',
  lineDark: '#6A3F2A',
  choco: '#A86B48',
  chocoDark: '#7A4A32',
  pink: '#F58DA8',
  pinkLight: '#FFC4D3',
  pinkPale: '#FFE3EA',
  pinkDeep: '#E0607F',
  mint: '#86D3B5',
  mintDark: '#4FA98A',
  butter: '#FFD56A',
  butterDark: '#E9A93A',
  sky: '#CDEBF3',
  skyDark: '#8CC8DA',
  grey: '#CFC3B6',
  greyDark: '#9C8E80',
  white: '#FFFFFF',
  shadow: '#5A3420',
};

function render(svg, file) {
  const opts = {
    fitTo: { mode: 'original' },
    font: { fontFiles: fs.existsSync(LOGO_FONT) ? [LOGO_FONT] : [], loadSystemFonts: false, defaultFontFamily: 'Comfortaa' },
    shapeRendering: 2,
    imageRendering: 0,
  };
  const png = new Resvg(svg, opts).render().asPng();
  fs.mkdirSync(path.dirname(file), { recursive: true });
  fs.writeFileSync(file, png);
  return png;
}

// Writes Resources/<rel>.png from an SVG document; rel is the resource path the game loads it by.
function out(rel, svg, extra) {
  const file = path.join(RES, rel + '.png');
  render(svg, file);
  written.push({ rel, file, ...(extra || {}) });
  return file;
}

// 9-slice pieces carry their border beside them: [left, bottom, right, top] in pixels.
function outSliced(rel, svg, border) {
  const file = out(rel, svg, { border });
  fs.writeFileSync(file + '.json', JSON.stringify({ border }) + '\n');
  return file;
}

// A sprite sheet: frames laid left to right, top to bottom, each w x h; sidecar <name>.sheet.json.
function outSheet(rel, frameSvgs, w, h, cols) {
  const n = frameSvgs.length;
  cols = cols || n;
  const rows = Math.ceil(n / cols);
  const W = cols * w, H = rows * h;
  const frames = [];
  let body = '';
  const base = path.basename(rel);
  frameSvgs.forEach((inner, i) => {
    const x = (i % cols) * w, y = Math.floor(i / cols) * h;
    frames.push({ name: `${base}_${i}`, x, y, w, h });
    body += inner.startsWith('<svg')
      ? inner.replace(/^<svg /, `<svg x="${x}" y="${y}" overflow="hidden" `)
      : `<svg x="${x}" y="${y}" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}" overflow="hidden">${inner}</svg>`;
  });
  const file = out(rel, doc(W, H, body), { sheet: frames });
  fs.writeFileSync(path.join(RES, rel + '.sheet.json'), JSON.stringify({ frames }, null, 1) + '\n');
  return file;
}

function doc(w, h, body, defs) {
  return `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">` +
    (defs ? `<defs>${defs}</defs>` : '') + body + '</svg>';
}

let uid = 0;
function nextId(p) { uid += 1; return `${p || 'i'}${uid}`; }

// The inner markup of a Fluent flat emoji (viewBox 0 0 32 32), with its ids made unique so several can share a document.
function emojiInner(name) {
  const file = path.join(EMOJI_DIR, name + '.svg');
  if (!fs.existsSync(file)) throw new Error('no such emoji: ' + name);
  let s = fs.readFileSync(file, 'utf8');
  const m = s.match(/^<svg[^>]*>([\s\S]*)<\/svg>\s*$/);
  if (!m) throw new Error('unexpected emoji markup: ' + name);
  let inner = m[1];
  const pre = nextId('e') + '_';
  inner = inner.replace(/id="([^"]+)"/g, (_, id) => `id="${pre}${id}"`)
    .replace(/url\(#([^)]+)\)/g, (_, id) => `url(#${pre}${id})`)
    .replace(/href="#([^"]+)"/g, (_, id) => `href="#${pre}${id}"`);
  return inner;
}

// Places an emoji in a box (x, y, size), optionally mirrored.
function emoji(name, x, y, size, opts) {
  opts = opts || {};
  const s = size / 32;
  const flip = opts.flip ? ` translate(32 0) scale(-1 1)` : '';
  return `<g transform="translate(${x} ${y}) scale(${s})${flip}">${emojiInner(name)}</g>`;
}

// Soft outline and drop shadow shared by every picture (emoji and our own drawings alike), so mixed sources read as one set.
// The outline is the blurred silhouette cut at a threshold, which keeps its edge round and smooth.
function stickerFilter(id, size, o) {
  o = o || {};
  const k = size / 256;
  const grow = (o.grow != null ? o.grow : 5) * k;
  const blurS = (o.shadowBlur != null ? o.shadowBlur : 5) * k;
  const dy = (o.shadowDy != null ? o.shadowDy : 6) * k;
  const color = o.lineColor || C.lineDark;
  const lineOp = o.lineOpacity != null ? o.lineOpacity : 0.85;
  const shOp = o.shadowOpacity != null ? o.shadowOpacity : 0.28;
  return `<filter id="${id}" x="-15%" y="-15%" width="130%" height="135%" color-interpolation-filters="sRGB">
<feGaussianBlur in="SourceAlpha" stdDeviation="${grow * 0.55}" result="b"/>
<feComponentTransfer in="b" result="thick"><feFuncA type="linear" slope="12" intercept="-0.6"/></feComponentTransfer>
<feFlood flood-color="${color}" flood-opacity="${lineOp}"/><feComposite in2="thick" operator="in" result="outline"/>
<feGaussianBlur in="thick" stdDeviation="${blurS}" result="sb"/><feOffset in="sb" dy="${dy}" result="so"/>
<feFlood flood-color="${C.shadow}" flood-opacity="${shOp}"/><feComposite in2="so" operator="in" result="shadow"/>
<feMerge><feMergeNode in="shadow"/><feMergeNode in="outline"/><feMergeNode in="SourceGraphic"/></feMerge></filter>`;
}

// Plain drop shadow for interface pieces that already have their own outline.
function shadowFilter(id, blur, dy, op) {
  return `<filter id="${id}" x="-20%" y="-20%" width="140%" height="150%" color-interpolation-filters="sRGB">
<feGaussianBlur in="SourceAlpha" stdDeviation="${blur}"/><feOffset dy="${dy}" result="o"/>
<feFlood flood-color="${C.shadow}" flood-opacity="${op == null ? 0.3 : op}"/><feComposite in2="o" operator="in" result="s"/>
<feMerge><feMergeNode in="s"/><feMergeNode in="SourceGraphic"/></feMerge></filter>`;
}

// A finished picture of size x size: content drawn in a 256-unit box, inset so the outline and shadow fit.
function picture(size, content256, o) {
  o = o || {};
  const id = nextId('fx');
  const inset = o.inset != null ? o.inset : 18;
  const s = (256 - 2 * inset) / 256;
  const body = `<g filter="url(#${id})"><g transform="scale(${size / 256}) translate(${inset} ${inset - (o.lift != null ? o.lift : 4)}) scale(${s})">${content256}</g></g>`;
  return doc(size, size, body, stickerFilter(id, size, o));
}

// The emoji as a whole picture (content box 256: the 32-unit emoji scaled by 8).
function emojiPic(name, o) {
  o = o || {};
  const extra = o.extra || '';
  return (o.under || '') + emoji(name, 0, 0, 256, o) + extra;
}

module.exports = { C, RES, ROOT, written, render, out, outSliced, outSheet, doc, nextId, emoji, emojiInner, emojiPic,
  stickerFilter, shadowFilter, picture, EMOJI_DIR };
