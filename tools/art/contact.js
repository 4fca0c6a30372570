'use strict';
// Contact sheet of the generated art, for eyeballing: node contact.js [out.png] [filter-substring] [cell]
// Every picture is fitted into a cell over a checkerboard (so fringes and holes show), with its resource path below.
const fs = require('fs');
const path = require('path');
const { render, RES } = require('./src/core');

const outFile = process.argv[2] || '/tmp/contact.png';
const filter = process.argv[3] || '';
const cell = Number(process.argv[4] || 150);

function walk(dir, acc) {
  for (const e of fs.readdirSync(dir, { withFileTypes: true })) {
    const p = path.join(dir, e.name);
    if (e.isDirectory()) walk(p, acc);
    else if (e.name.endsWith('.png')) acc.push(p);
  }
  return acc;
}

/**
 * Width and height sit at bytes 16 and 20 of a PNG, after 8 bytes of signature and the 4-byte
 * length and 4-byte type of the IHDR chunk.
 */
function pngSize(buf) { return { w: buf.readUInt32BE(16), h: buf.readUInt32BE(20) }; }

/**
 * CONTACT_DIR swaps in a single folder to walk, which also becomes the root the labels are
 * relative to. Otherwise a missing art folder is dropped here, because readdirSync would throw on
 * it.
 */
const base = process.env.CONTACT_DIR || RES;
const dirs = process.env.CONTACT_DIR ? [base] : ['Sprite', 'Item_Sprite'].map((d) => path.join(RES, d)).filter((d) => fs.existsSync(d));
const files = dirs.flatMap((d) => walk(d, [])).filter((f) => f.includes(filter)).sort();
/**
 * A cell of 150 gives floor(10.67) = 10 columns and 400 gives 4. A cell wider than 1600 floors to
 * 0, so the lower bound keeps the division in rows valid.
 */
const cols = Math.max(1, Math.min(10, Math.floor(1600 / cell)));
const labelH = 16;
const rows = Math.ceil(files.length / cols);
const W = cols * cell, H = rows * (cell + labelH) + 8;
let body = `<rect width="${W}" height="${H}" fill="#ffffff"/>`;
body += `<defs><pattern id="chk" width="16" height="16" patternUnits="userSpaceOnUse"><rect width="16" height="16" fill="#e9e4de"/><rect width="8" height="8" fill="#c9c1b8"/><rect x="8" y="8" width="8" height="8" fill="#c9c1b8"/></pattern></defs>`;
files.forEach((f, i) => {
  const buf = fs.readFileSync(f);
  const { w, h } = pngSize(buf);
  const x = (i % cols) * cell, y = Math.floor(i / cols) * (cell + labelH);
  // The smaller ratio keeps the whole picture inside a 4 px margin: at cell 150 a 640x1136 picture
  // takes min(0.222, 0.125) and becomes 80x142. Small pictures are enlarged, since nothing caps
  // the scale at 1.
  const s = Math.min((cell - 8) / w, (cell - 8) / h);
  const dw = w * s, dh = h * s;
  body += `<rect x="${x + 2}" y="${y + 2}" width="${cell - 4}" height="${cell - 4}" fill="url(#chk)"/>`;
  body += `<image x="${x + (cell - dw) / 2}" y="${y + (cell - dh) / 2}" width="${dw}" height="${dh}" href="data:image/png;base64,${buf.toString('base64')}"/>`;
  const label = path.relative(base, f).replace(/\.png$/, '').replace(/^Sprite\//, '').slice(-24);
  body += `<text x="${x + cell / 2}" y="${y + cell + 11}" font-size="10" text-anchor="middle" fill="#333">${label} ${w}x${h}</text>`;
});
const svg = `<svg xmlns="http://www.w3.org/2000/svg" width="${W}" height="${H}">${body}</svg>`;
render(svg, outFile);
console.log(`${files.length} pictures -> ${outFile} (${W}x${H})`);
