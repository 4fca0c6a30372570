# Writes the kitchen's planning templates under assets/Resources/Prefab/Kitchen: the book list, the page host with
# its seven pages, the ingredient picker, the shape and colouring chooser and the ingredient detail window.
# The layout lives here so the seven pages stay one family; edit this and run it from the repository root:
#   python3 tools/prefabs/planning.py
import json, os, sys
ROOT = sys.argv[1] if len(sys.argv) > 1 else '.'
OUT = os.path.join(ROOT, 'assets/Resources/Prefab/Kitchen')
os.makedirs(OUT, exist_ok=True)
BROWN = '#6E3B2A'; DARK = '#4A2A1C'

def R(pos, size, anchor=(0.5, 0.5), pivot=None):
    r = {'anchor': list(anchor), 'pos': list(pos), 'size': list(size)}
    if pivot: r['pivot'] = list(pivot)
    return r

def obj(name, rect=None, comps=None, children=None, **kw):
    o = {'name': name}
    o.update(kw)
    o['rect'] = rect if rect is not None else True
    if comps: o['components'] = comps
    if children: o['children'] = children
    return o

def image(sprite, sliced=False, color=None, raycast=False, preserve=False):
    f = {'Sprite': sprite, 'RaycastTarget': raycast}
    if sliced: f['Type'] = 'Sliced'
    if color: f['Color'] = color
    if preserve: f['PreserveAspect'] = True
    return {'type': 'Image', 'fields': f}

def textc(fs, align='MiddleCenter', color=BROWN, value=None, best=True):
    f = {'FontSize': fs, 'Alignment': align, 'Color': color, 'RaycastTarget': False}
    if best: f.update({'BestFit': True, 'MinSize': max(10, fs - 10), 'MaxSize': fs})
    if value is not None: f['Value'] = value
    return {'type': 'Text', 'fields': f}

def label(row, pos, size, fs=22, align='MiddleCenter', color=BROWN):
    return obj(f'Text_{row}', R(pos, size), [textc(fs, align, color), 'Word1'])

def text(name, pos, size, fs=24, align='MiddleCenter', color=BROWN):
    return obj(name, R(pos, size), [textc(fs, align, color)])

def button(method, target='..', arg=None):
    b = {'target': target, 'method': method}
    if arg is not None: b['arg'] = arg
    return {'type': 'Button', 'fields': {'OnClick': [b]}}

def backdrop():
    return obj('Backdrop', {'stretch': True}, [image('Sprite/UI/white', color=[0.23, 0.16, 0.12, 0.55], raycast=True)])

def panel(size, pos=(0, 18), sprite='Sprite/UI/panel'):
    return obj('Panel', R(pos, size), [image(sprite, sliced=True, raycast=True)])

def title(row, y, w=380):
    return obj('Title', R((0, y), (w, 76)), [image('Sprite/UI/title_plate', sliced=True)],
               [label(row, (0, 3), (w - 40, 58), 28, color='#FFFFFF')])

def stars(name, pos, scale):
    return {'name': name, 'template': 'Prefab/Star_Gloop_5', 'rect': R(pos, (200, 40)), 'scale': [scale, scale, 1]}

def list_view(comp_type, extra_fields, pos, view, cell_size, cell_comps, cell_children, scrollbar=True):
    fields = {
        '_page_Pre': {'ref': 'View/Content/Put/Pre'}, '_page_Put': {'ref': 'View/Content/Put'},
        '_page_ScrollContent': {'ref': 'View/Content'}, '_page_ScrollView': {'ref': 'View'},
        '_page_ScrollView_ScrollRect': {'ref': 'View'}, '_page_Scrollbar': {'ref': 'Scrollbar'}}
    fields.update(extra_fields)
    return obj(comp_type, R(pos, view), [{'type': comp_type, 'fields': fields}], [
        obj('View', {'stretch': True}, [image('Sprite/UI/white', color=[1, 1, 1, 0.01], raycast=True), 'RectMask2D',
                                         {'type': 'ScrollRect', 'fields': {'Content': {'ref': 'Content'}, 'Horizontal': False}}], [
            obj('Content', {'anchorMin': [0, 1], 'anchorMax': [1, 1], 'pivot': [0.5, 1], 'size': [0, 0]}, None, [
                obj('Put', {'anchor': [0.5, 1], 'pivot': [0.5, 1], 'size': [0, 0]}, None, [
                    obj('Pre', {'anchor': [0.5, 1], 'pivot': [0, 1], 'size': list(cell_size)}, cell_comps, cell_children)])])]),
        obj('Scrollbar', {'anchorMin': [1, 0], 'anchorMax': [1, 1], 'pivot': [0, 0.5], 'pos': [6, 0], 'size': [12, 0]},
            [image('Sprite/UI/white', color='#E8CDB5'), {'type': 'Scrollbar', 'fields': {'Direction': 'BottomToTop'}}],
            [obj('Handle', {'stretch': True}, [image('Sprite/UI/white', color='#C98B63')])])])

# ---------- book list ----------
book_cell = list_view('Recipe_Gloop', {}, (0, -10), (540, 580), (540, 150),
    [image('Sprite/UI/card', sliced=True, raycast=True), button('Btn_Ok', '.'),
     {'type': 'Recipe_Book', 'fields': {'_development_Book': {'ref': '../../../../..'}, '_book_name': {'ref': 'Name'},
                                        '_book_Image': {'ref': 'Picture'}}}],
    [obj('Picture', R((-185, -75), (120, 120), anchor=(0.5, 1)), [image('Sprite/Book/Kaihatu_Book0', preserve=True)]),
     obj('Name', R((60, -75), (330, 80), anchor=(0.5, 1)), [textc(34, 'MiddleLeft', DARK)]),
     obj('Arrow', R((235, -75), (40, 40), anchor=(0.5, 1)), [image('Sprite/UI_Katanuki/arrow_next', preserve=True)])])

canvas_book = obj('Canvas_Book', {'stretch': True}, [
    {'type': 'Development_Book', 'fields': {'_development_Recipe': {'ref': '../Development_Recipe'}, '_iraiMemo_Mangaer': {'ref': 'Memo'}}}],
    [backdrop(), panel((600, 800)), title(58, 362, 440),
     obj('Close', R((262, 376), (84, 88)), [image('Sprite/UI/btn_close', raycast=True, preserve=True), button('Btn_Exit')]),
     book_cell,
     # The order memo comes from the orders' own template (tools/prefabs/orders.py).
     {'name': 'Memo', 'active': False, 'template': 'Prefab/Kitchen/IraiMemo'}],
    tags=['Canvas_Book'], active=False)

# ---------- page base ----------
def kihon_icon(i, x, y):
    return obj(f'Kihon_{i}', R((x, y), (84, 104)),
               [{'type': 'Kihon_Zairyou', 'fields': {'_syokuzai_Image': {'ref': 'Picture'}, '_star_Gloop_5': {'ref': 'Stars'}}}],
               [obj('Back', R((0, 10), (80, 80)), [image('Sprite/UI/card_cream', sliced=True)]),
                obj('Picture', R((0, 10), (66, 66)), [image('Sprite/Syokuzai/Syokuzai_32', preserve=True)]),
                stars('Stars', (0, -42), 0.4)])

def kigu_icon(i, x, y):
    return obj(f'Kigu_{i}', R((x, y), (110, 104)),
               [{'type': 'Kigu', 'fields': {'_kigu_Image': {'ref': 'Picture'}, '_star_Gloop_5': {'ref': 'Stars'}}}],
               [obj('Back', R((0, 10), (86, 80)), [image('Sprite/UI/card_cream', sliced=True)]),
                obj('Picture', R((0, 10), (70, 70)), [image('Sprite/Kigu/Kigu_0', preserve=True)]),
                stars('Stars', (0, -42), 0.45)])

page_base = obj('Recipe_Note', {'stretch': True}, None, [
    obj('Name_Plate', R((0, 372), (360, 76)), [image('Sprite/UI/title_plate', sliced=True)],
        [text('Name', (0, 3), (320, 58), 32, color='#FFFFFF')]),
    obj('Kihon_Line', R((0, 318), (540, 34)), [image('Sprite/UI/white', color='#F3DCC4')], [label(166, (0, 0), (520, 32), 22)]),
    *[kihon_icon(i, -225 + 90 * i, 248) for i in range(6)],
    obj('Kigu_Line', R((0, 178), (540, 34)), [image('Sprite/UI/white', color='#F3DCC4')], [label(171, (0, 0), (520, 32), 22)]),
    *[kigu_icon(i, -180 + 120 * i, 108) for i in range(4)],
    obj('Count', R((0, 22), (540, 76)), [image('Sprite/UI/card_cream', sliced=True)], [
        label(186, (-182, 0), (124, 60), 20),
        label(187, (-45, 14), (150, 30), 17), text('Shop_Cnt', (-45, -12), (150, 30), 24, color=DARK),
        label(188, (155, 14), (190, 30), 17), text('Irai_Cnt', (155, -12), (150, 30), 24, color=DARK)]),
])
page_fields = {
    '_development_Serect': {'ref': '../../../Development_Serect'},
    '_development_Recipe': {'ref': '../..'},
    '_kihon_Zairyou': [{'ref': f'Kihon_{i}'} for i in range(6)],
    '_kigu': [{'ref': f'Kigu_{i}'} for i in range(4)],
    '_recipe_text': {'ref': 'Name_Plate/Name'}, '_shop_cnt': {'ref': 'Count/Shop_Cnt'}, '_irai_cnt': {'ref': 'Count/Irai_Cnt'}}

# pads and boxes of the pages
PY = -138

# A box's heading: inside the frame's band (19 px at the sides, 22 at the top), two lines when it needs them.
def box_label(row, w, lw=None):
    return label(row, (0, 54), (lw or w - 44, 46), 16)
def pad_box(name, btn, slots, x, w, row, lw=None):
    sp = 80 if slots == 3 else 0
    xs = [(k - (slots - 1) / 2) * sp for k in range(slots)]
    kids = [obj('Frame', {'stretch': True}, [image('Sprite/UI/frame', sliced=True)]), box_label(row, w, lw)]
    for k, sx in enumerate(xs):
        kids.append(obj(f'Empty_{k}', R((sx, 0), (52, 54)), [image('Sprite/UI/btn_plus', color=[1, 1, 1, 0.55], preserve=True)]))
        kids.append(obj(f'Slot_{k}', R((sx, 0), (72, 72)), [image('Sprite/Syokuzai/Syokuzai_0', preserve=True)]))
        kids.append(stars(f'Star_{k}', (sx, -52), 0.36))
    return obj(name, R((x, PY), (w, 200)), [image('Sprite/UI/white', color=[1, 1, 1, 0.01], raycast=True), button('Btn_Recipe', '..', btn)], kids)

def pad_fields(field_suffix, name, slots):
    return {f'_syokuzai_{field_suffix}': [{'ref': f'{name}/Slot_{k}'} for k in range(slots)],
            f'_star_{field_suffix}': [{'ref': f'{name}/Star_{k}'} for k in range(slots)]}

def chooser_box(x, w, row, picture):
    return obj('Kata', R((x, PY), (w, 200)), [image('Sprite/UI/frame_select', sliced=True, raycast=True), button('Btn_Katanuki')], [
        box_label(row, w),
        obj('Picture', R((0, -8), (80, 80)), [image(picture, preserve=True)]),
        stars('Star', (0, -60), 0.42)])

def cream_box(x, w):
    return obj('Cream', R((x, PY), (w, 200)), [image('Sprite/UI/frame', sliced=True)], [
        box_label(167, w),
        obj('Kihon_Cream', R((0, -14), (84, 104)),
            [{'type': 'Kihon_Zairyou', 'fields': {'_syokuzai_Image': {'ref': 'Picture'}, '_star_Gloop_5': {'ref': 'Stars'}}}],
            [obj('Picture', R((0, 14), (80, 80)), [image('Sprite/Syokuzai/Syokuzai_41', preserve=True)]), stars('Stars', (0, -40), 0.42)])])

# The make button binds to the page's own component, so it is placed with the page, not in the shared layout.
def make_button():
    return obj('Btn_Tukuru', R((0, -300), (320, 88)), [image('Sprite/UI/btn_orange', sliced=True, raycast=True), button('Btn_Tukuru')],
               [label(63, (0, 4), (280, 60), 34, color='#FFFFFF')])

CH = {'_canvas_Serect_Kata': {'ref': '../../../Canvas_Serect_Kata'}, '_serect_Page_Gloop': {'ref': '../../../Canvas_Serect_Kata/Serect_Page_Gloop'}}
A, B, Cx = (-207, 145), (-52, 145), (155, 250)
pages = []
def page(n, fields, kids):
    f = dict(page_fields); f.update(fields)
    pages.append({'name': f'Recipe_Note_{n}', 'template': 'Prefab/Kitchen/Recipe_Note', 'active': False,
                  'tags': ['Recipe_Note_0'] if n == 0 else [],
                  'components': [{'type': f'Recipe_Note_{n}', 'fields': f}], 'children': kids + [make_button()]})
page(0, {**CH, '_kataImage': {'ref': 'Kata/Picture'}, '_star_0': {'ref': 'Kata/Star'}},
     [chooser_box(0, 280, 175, 'Sprite/UI_Katanuki/kata_serect_0_0')])
page(1, {**pad_fields(0, 'Pad_0', 1), **pad_fields(1, 'Pad_1', 3), '_kihon_Zairyou_Cream': {'ref': 'Cream/Kihon_Cream'}},
     [cream_box(*A), pad_box('Pad_0', 0, 1, *B, 170), pad_box('Pad_1', 1, 3, *Cx, 169)])
page(2, {**pad_fields(0, 'Pad_0', 1), **pad_fields(1, 'Pad_1', 3), **CH, '_kataImage': {'ref': 'Kata/Picture'}, '_star_sikiso': {'ref': 'Kata/Star'}},
     [chooser_box(*A, 132, 'Sprite/Sikiso/sikiso_serect_0'), pad_box('Pad_0', 0, 1, *B, 168), pad_box('Pad_1', 1, 3, *Cx, 169)])
page(3, {**pad_fields(0, 'Pad_0', 1), **CH, '_kataImage': {'ref': 'Kata/Picture'}, '_star_kata': {'ref': 'Kata/Star'}},
     # Its heading breaks after 「を」 in Japanese, at "the" in English.
     [chooser_box(-140, 250, 175, 'Sprite/UI_Katanuki/kata_serect_3_0'), pad_box('Pad_0', 0, 1, 140, 250, 179, lw=168)])
page(4, {**pad_fields(0, 'Pad_0', 1), **pad_fields(1, 'Pad_1', 3), '_kihon_Zairyou_Cream': {'ref': 'Cream/Kihon_Cream'}},
     [cream_box(*A), pad_box('Pad_0', 0, 1, *B, 170), pad_box('Pad_1', 1, 3, *Cx, 169)])
page(5, pad_fields(0, 'Pad_0', 3), [pad_box('Pad_0', 0, 3, 0, 320, 169)])
page(6, pad_fields(1, 'Pad_1', 3), [pad_box('Pad_1', 1, 3, 0, 320, 169)])

recipe_host = obj('Development_Recipe', {'stretch': True}, [
    {'type': 'Development_Recipe', 'fields': {'_development_Book': {'ref': '../Canvas_Book'},
                                              '_recipe_Note': [{'ref': f'Pages/Recipe_Note_{n}'} for n in range(7)]}}],
    [backdrop(), panel((610, 810)),
     obj('Btn_Back', R((-262, 382), (84, 88)), [image('Sprite/UI/btn_back', raycast=True, preserve=True), button('Btn_Exit')]),
     obj('Pages', {'stretch': True}, None, pages)], active=False)

# ---------- ingredient picker ----------
def slot(k, x):
    return obj(f'Slot_{k}', R((x, 0), (128, 128)), [image('Sprite/UI/frame', sliced=True)], [
        obj('Empty', R((0, 0), (60, 62)), [image('Sprite/UI/btn_plus', color=[1, 1, 1, 0.5], preserve=True)]),
        obj('Picture', R((0, 0), (100, 100)), [image('Sprite/Syokuzai/Syokuzai_0', preserve=True)]),
        obj('Clear', R((50, 50), (52, 54)), [image('Sprite/UI/btn_close', raycast=True, preserve=True), button('Btn_Kesu', '../..', k)])])

zairyou_list = list_view('Zairyou_Gloop', {}, (0, -140), (560, 460), (270, 150),
    [image('Sprite/UI/card', sliced=True, raycast=True), button('Btn_Serect', '.'),
     {'type': 'Zairyou', 'fields': {'_pad_Gloop': {'ref': '../../../../../Pad'}, '_starSprite': ['Sprite/UI/star_off', 'Sprite/UI/star_on'],
                                    '_starImage': [{'ref': f'Stars/S_{i}'} for i in range(5)], '_item': {'ref': 'Picture'}, '_text_name': {'ref': 'Name'}}}],
    [obj('Picture', R((-78, -60), (92, 92), anchor=(0.5, 1)), [image('Sprite/Syokuzai/Syokuzai_0', preserve=True)]),
     obj('Name', R((42, -40), (148, 30), anchor=(0.5, 1)), [textc(22, 'MiddleLeft', DARK)]),
     obj('Stars', R((40, -84), (130, 26), anchor=(0.5, 1)), None,
         [obj(f'S_{i}', R((-52 + 26 * i, 0), (26, 26)), [image('Sprite/UI/star_off', preserve=True)]) for i in range(5)]),
     obj('Btn_Syousai', R((40, -122), (176, 40), anchor=(0.5, 1)), [image('Sprite/UI/btn_mint', sliced=True, raycast=True), button('Btn_Syousai', '..')],
         [obj('Text_143', R((0, 2), (168, 34)), [{'type': 'Text', 'fields': {'FontSize': 18, 'Alignment': 'MiddleCenter', 'Color': '#FFFFFF',
             'RaycastTarget': False, 'BestFit': True, 'MinSize': 13, 'MaxSize': 18}}, 'Word1'])])])

picker = obj('Development_Serect', {'stretch': True}, [
    {'type': 'Development_Serect', 'fields': {'_development_Syokuzai_Up': {'ref': '../Development_Syokuzai_Up'},
                                              '_zairyou_Gloop': {'ref': 'Zairyou_Gloop'}, '_pad_Gloop': {'ref': 'Pad'}}}],
    [backdrop(), panel((600, 800)), title(59, 362, 440),
     obj('Close', R((262, 376), (84, 88)), [image('Sprite/UI/btn_close', raycast=True, preserve=True), button('Btn_Exit')]),
     obj('Pad', R((0, 226), (540, 180)), [image('Sprite/UI/card_cream', sliced=True),
        {'type': 'Pad_Gloop', 'fields': {'_padObj': [{'ref': f'Slot_{k}'} for k in range(3)], '_btnObj': [{'ref': f'Slot_{k}/Clear'} for k in range(3)],
                                         '_syokuzai': [{'ref': f'Slot_{k}/Picture'} for k in range(3)]}}],
        [slot(k, -160 + 160 * k) for k in range(3)]),
     obj('Hint', R((0, 112), (540, 40)), None, [label(178, (0, 0), (540, 40), 22)]),
     zairyou_list], active=False)

# ---------- shape and colouring chooser ----------
kata_list = list_view('Serect_Page_Gloop', {}, (0, -30), (520, 660), (520, 124),
    [image('Sprite/UI/card', sliced=True, raycast=True), button('Btn_Serect', '.'),
     {'type': 'Btn_Kata', 'fields': {'_serect_Page_Gloop': {'ref': '../../../..'}, '_kataImage': {'ref': 'Picture'},
                                     '_chkImage': {'ref': 'Check'}, '_name': {'ref': 'Name'}}}],
    [obj('Picture', R((-185, -62), (100, 100), anchor=(0.5, 1)), [image('Sprite/UI_Katanuki/kata_serect_0_0', preserve=True)]),
     obj('Name', R((20, -62), (270, 70), anchor=(0.5, 1)), [textc(30, 'MiddleLeft', DARK)]),
     obj('Check', R((200, -62), (64, 64), anchor=(0.5, 1)), [image('Sprite/UI_Katanuki/kata_serect_btn_Off', preserve=True)])])
kata_list['tags'] = ['Serect_Page_Gloop']
chooser = obj('Canvas_Serect_Kata', {'stretch': True}, None,
    [backdrop(), panel((580, 800)), title(178, 362, 400),
     obj('Close', R((0, -318), (260, 84)), [image('Sprite/UI/btn_pink', sliced=True, raycast=True), button('Btn_Exit', '../Serect_Page_Gloop')],
         [label(2, (0, 3), (220, 56), 30, color='#FFFFFF')]),
     kata_list], active=False)
# the list must leave room for the close button
kata_list['rect'] = R((0, 20), (520, 580))

planning = obj('Planning', {'stretch': True}, None, [canvas_book, recipe_host, picker, chooser,
    {'name': 'Development_Syokuzai_Up', 'template': 'Prefab/Kitchen/Development_Syokuzai_Up'}])
planning['//'] = 'Written by tools/prefabs/planning.py. The planning screens of the kitchen: book list, recipe pages, ingredient picker, shape and colouring chooser, ingredient detail.'

# ---------- ingredient detail ----------
def row_line(row, y, field):
    return obj(f'Line_{row}', R((0, y), (440, 46)), [image('Sprite/UI/white', color='#FBEBDD')], [
        label(row, (-120, 0), (180, 40), 22, 'MiddleLeft'), text(field, (90, 0), (240, 40), 24, 'MiddleRight', DARK)])

detail = obj('Development_Syokuzai_Up', {'stretch': True}, [
    {'type': 'Development_Syokuzai_Up', 'fields': {
        '_canvas': {'ref': 'Canvas'}, '_starImage': [{'ref': f'Canvas/Stars/S_{i}'} for i in range(5)],
        '_starSprite': ['Sprite/UI/star_off', 'Sprite/UI/star_on'], '_syokuzai': {'ref': 'Canvas/Picture'},
        '_syokuzaiName': {'ref': 'Canvas/Name'}, '_kisetu': {'ref': 'Canvas/Line_73/Value_Kisetu'}, '_color': {'ref': 'Canvas/Line_75/Value_Color'},
        '_aji': {'ref': 'Canvas/Line_72/Value_Aji'}, '_syurui': {'ref': 'Canvas/Line_74/Value_Syurui'}, '_rieki': {'ref': 'Canvas/Line_71/Value_Rieki'}}}],
    [obj('Canvas', {'stretch': True}, None, [
        backdrop(), panel((520, 720), (0, 20), 'Sprite/UI/panel_pink'),
        obj('Picture_Back', R((0, 270), (170, 170)), [image('Sprite/UI/card_cream', sliced=True)]),
        obj('Picture', R((0, 270), (150, 150)), [image('Sprite/Syokuzai/Syokuzai_0', preserve=True)]),
        text('Name', (0, 155), (440, 50), 34, color=DARK),
        obj('Stars', R((0, 108), (200, 40)), None, [obj(f'S_{i}', R((-80 + 40 * i, 0), (40, 40)), [image('Sprite/UI/star_off', preserve=True)]) for i in range(5)]),
        row_line(73, 40, 'Value_Kisetu'), row_line(75, -14, 'Value_Color'), row_line(72, -68, 'Value_Aji'),
        row_line(74, -122, 'Value_Syurui'), row_line(71, -176, 'Value_Rieki'),
        obj('Close', R((0, -270), (240, 84)), [image('Sprite/UI/btn_pink', sliced=True, raycast=True), button('Btn_Exit', '../..')],
            [label(2, (0, 3), (200, 56), 30, color='#FFFFFF')])])],
    tags=['Development_Syokuzai_Up'])
detail['//'] = 'Written by tools/prefabs/planning.py. The ingredient detail window; the kitchen and the ingredient store place it.'

def dump(name, o):
    with open(os.path.join(OUT, name + '.json'), 'w') as f:
        json.dump(o, f, ensure_ascii=False, indent=1)
        f.write('\n')
dump('Planning', planning)
dump('Recipe_Note', page_base)
dump('Development_Syokuzai_Up', detail)
