'use strict';
// Pictures of the kitchen's planning screens: the shape chooser's die pictures, the food colourings, the
// chooser's check marks and the book list's arrow.
const fs = require('fs');
const path = require('path');
const { C, RES, out, doc, nextId, picture, shadowFilter } = require('./core');

const UK = (n) => `Sprite/UI_Katanuki/${n}`;
const SK = (n) => `Sprite/Sikiso/${n}`;

// The food colourings' colours, as the game tints the macaron shells with them.
const SIKISO = ['#FFFFFF', '#FFE376', '#78B2FF', '#FFABE2', '#FF6F75', '#77FF6F', '#704F35', '#A56AB3', '#7C7C7C'];

/**
 * Multiplies each channel of a six-digit "#RRGGBB" colour by f, then rounds and clamps it to
 * 0..255. padStart keeps two digits per channel, since a value below 16 would otherwise shorten
 * the string and spoil the colour. With f = 0.78, #FFE376 gives 199, 177 and 92, so "#c7b15c".
 */
function shade(hex, f) {
  const n = parseInt(hex.slice(1), 16);
  const ch = (v) => Math.max(0, Math.min(255, Math.round(v * f))).toString(16).padStart(2, '0');
  return '#' + ch((n >> 16) & 255) + ch((n >> 8) & 255) + ch(n & 255);
}

// A die-cut picture: the dough shape the sweets part drew, on a round cream tray with a cutter rim.
function dieCut(rel, layer) {
  // The PNG must already be on disk under RES: readFileSync throws on an absent file, which stops
  // build at that picture. Embedding the bytes as base64 leaves the drawing with no outside file
  // to load.
  const png = fs.readFileSync(path.join(RES, layer + '.png')).toString('base64');
  const body = `<circle cx="128" cy="132" r="118" fill="${C.cream3}"/><circle cx="128" cy="126" r="118" fill="${C.cream}"/>
<circle cx="128" cy="126" r="104" fill="none" stroke="${C.cream2}" stroke-width="8"/>
<circle cx="128" cy="126" r="112" fill="none" stroke="#C9B9A8" stroke-width="4" stroke-dasharray="10 8"/>
<image x="40" y="38" width="176" height="176" href="data:image/png;base64,${png}"/>`;
  out(rel, picture(256, body));
}

// A bottle of food colouring with a drop of its colour.
function bottle(hex) {
  // A factor of 1.0 returns the same colour, in lower case. The darker tone gives the outline and
  // side shadow, so even the white entry, whose dark tone is #c7c7c7, still stands out from its
  // white label.
  const dark = shade(hex, 0.78), light = shade(hex, 1.0);
  return `<rect x="104" y="22" width="48" height="44" rx="14" fill="#FFFFFF"/><rect x="110" y="28" width="12" height="32" rx="6" fill="#E6ECF2"/>
<path d="M108 64 L148 64 L158 88 L98 88 Z" fill="#F2F4F7"/>
<path d="M70 104 Q70 88 86 88 L170 88 Q186 88 186 104 L192 214 Q192 234 172 234 L84 234 Q64 234 64 214 Z" fill="${light}" stroke="${dark}" stroke-width="6"/>
<path d="M150 88 L170 88 Q186 88 186 104 L192 214 Q192 234 172 234 L142 234 Q172 170 150 88 Z" fill="${dark}" opacity="0.35"/>
<rect x="88" y="134" width="80" height="64" rx="14" fill="#FFFFFF" opacity="0.9"/>
<path d="M128 144 c-10 13 -15 20 -15 26 a15 15 0 0 0 30 0 c0 -6 -5 -13 -15 -26 Z" fill="${light}" stroke="${dark}" stroke-width="4"/>
<rect x="80" y="100" width="10" height="40" rx="5" fill="#FFFFFF" opacity="0.55"/>`;
}

function checkMark(on) {
  // The filter's id must match the url reference inside the group, so one value from nextId goes
  // to both.
  const id = nextId('ck');
  const ring = on ? C.pinkDeep : C.greyDark;
  const fill = on ? C.pink : C.white;
  let s = `<g filter="url(#${id})"><circle cx="48" cy="48" r="38" fill="${fill}" stroke="${ring}" stroke-width="6"/>`;
  s += on
    ? `<path d="M28 50 L43 65 L70 34" fill="none" stroke="#FFFFFF" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/>`
    : `<circle cx="48" cy="48" r="24" fill="none" stroke="${C.grey}" stroke-width="4" stroke-dasharray="6 6"/>`;
  s += '</g>';
  // The state picks the file name as well as the colours, so build calls this once for true and
  // once for false.
  out(UK(`kata_serect_btn_${on ? 'On' : 'Off'}`), doc(96, 96, s, shadowFilter(id, 2, 3, 0.28)));
}

function arrow() {
  const id = nextId('ar');
  const s = `<g filter="url(#${id})"><circle cx="32" cy="32" r="26" fill="${C.butter}" stroke="${C.butterDark}" stroke-width="4"/>
<path d="M26 18 L40 32 L26 46" fill="none" stroke="${C.lineDark}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/></g>`;
  out(UK('arrow_next'), doc(64, 64, s, shadowFilter(id, 1.5, 2, 0.25)));
}

function build() {
  // The index k is the same in the source and target names, so the chooser picture k shows cookie
  // or donatu k. The middle number, 0 or 3, keeps the two sets apart.
  for (let k = 0; k < 5; k++) dieCut(UK(`kata_serect_0_${k}`), `Item_Sprite/Cookie/cookie_${k}`);
  for (let k = 0; k < 3; k++) dieCut(UK(`kata_serect_3_${k}`), `Item_Sprite/Donatu/donatu_${k}`);
  // The position in SIKISO becomes the file number, so inserting a colour in the middle renames
  // the ones after it.
  SIKISO.forEach((hex, n) => out(SK(`sikiso_serect_${n}`), picture(256, bottle(hex))));
  checkMark(true);
  checkMark(false);
  arrow();
}

module.exports = { build };
