'use strict';
// Regenerates the committed pictures under assets/Resources/Sprite and Item_Sprite (see README.md).
// node make_art.js [part ...]   parts: items ui bg sweets kitchen stages_drag stages_timing economy cases orders finishing (all when none is named)
const fs = require('fs');
const path = require('path');
const { written, RES } = require('./src/core');

const parts = {
  items: require('./src/items'),
  ui: require('./src/ui'),
  bg: require('./src/bg'),
  sweets: require('./src/sweets'),
  kitchen: require('./src/kitchen'),
  stages_drag: require('./src/stages_drag'),
  stages_timing: require('./src/stages_timing'),
  economy: require('./src/economy'),
  planning: require('./src/planning'),
  story: require('./src/story'),
  cases: require('./src/cases'),
  orders: require('./src/orders'),
  stores: require('./src/stores'),
  finishing: require('./src/finishing'),
  decorating: require('./src/decorating'),
  tutorial: require('./src/tutorial'),
};
const only = process.argv.slice(2);
for (const name of only) if (!parts[name]) throw new Error(`unknown part ${name}; parts: ${Object.keys(parts).join(' ')}`);
for (const [name, mod] of Object.entries(parts)) if (!only.length || only.includes(name)) mod.build();

// A full run also removes what an earlier run made and this one no longer does, so renamed pictures leave nothing behind.
// Only files listed by a previous run are touched; anything else in the folders is left alone.
const manifest = path.join(__dirname, 'outputs.txt');
if (!only.length) {
  const now = new Set();
  for (const w of written) {
    now.add(w.rel + '.png');
    if (w.border) now.add(w.rel + '.png.json');
    if (w.sheet) now.add(w.rel + '.sheet.json');
  }
  const before = fs.existsSync(manifest) ? fs.readFileSync(manifest, 'utf8').split('\n').filter(Boolean) : [];
  for (const rel of before) if (!now.has(rel) && fs.existsSync(path.join(RES, rel))) fs.unlinkSync(path.join(RES, rel));
  fs.writeFileSync(manifest, [...now].sort().join('\n') + '\n');
}
console.log(`${written.length} pictures written`);
