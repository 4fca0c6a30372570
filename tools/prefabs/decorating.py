# Writes the decorating stage: the scene "Cooking_100kazarituke", the piping bag and cream blob templates under
# Prefab/Cream, and the pointer collider, detector and drag part of every topping template Prefab/Zairyou/zairyou_<id>.
# The stage's geometry lives here (one table per book); edit this and run it from the repository root:
#   python3 tools/prefabs/decorating.py
import json, math, os, struct, sys
ROOT = sys.argv[1] if len(sys.argv) > 1 else '.'
RES = os.path.join(ROOT, 'assets/Resources')
BROWN = '#6E3B2A'
K = lambda n: f'Sprite/Kazarituke/{n}'
FLAT = [-90, 0, 0]      # a picture lying on the table, facing up
WALL = [180, 0, 0]      # a picture standing on the table, facing the front
REST_Y = 0.83           # plates and the base stand this far above the table; pieces rest on the table

def write(rel, data):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write('\n')

def sprite(name, order, color=None):
    f = {'Sprite': name, 'SortingOrder': order}
    if color: f['Color'] = color
    return {'type': 'SpriteRenderer', 'fields': f}

def wobj(name, pos=(0, 0, 0), rot=None, scale=None, comps=None, children=None, **kw):
    o = {'name': name}
    o.update(kw)
    o['position'] = list(pos)
    if rot: o['rotation'] = list(rot)
    if scale: o['scale'] = list(scale)
    if comps: o['components'] = comps
    if children: o['children'] = children
    return o

def circle(r, trigger=False, enabled=True):
    f = {'Radius': r}
    if trigger: f['IsTrigger'] = True
    if not enabled: f['Enabled'] = False
    return {'type': 'CircleCollider2D', 'fields': f}

# ---- templates ----

# Ingredients that go on a sweet cut (tools/art/src/sweets.js PIECES): their pieces show the cut piece.
CUT_PIECES = {12}

def topping(i):
    picture = f'Sprite/Kazarituke/slice_{i}' if i in CUT_PIECES else f'Sprite/Syokuzai/Syokuzai_{i}'
    return {
        '//': 'A decoration ingredient: its picture for the whisking stage, and for the decorating stage the drag part, '
              'its pointer collider and a detector at its centre (both off until the stage sets the piece up).',
        'name': f'zairyou_{i}', 'tags': ['Kazari_Zairyou'], 'scale': [0.17, 0.17, 0.17],
        'components': [sprite(picture, 24), circle(1.3), 'Drag_Syokuzai'],
        'children': [wobj('Hit', comps=[circle(0.35, trigger=True), 'Hit_Erea'])],
    }

def sibori():
    return {
        '//': 'The piping bag: the nozzle at the origin, the bag lying on the table behind it; the empty message floats above.',
        'name': 'sibori', 'components': [{'type': 'SpriteRenderer', 'fields': {'SortingOrder': 30}}, circle(0.36), 'Drag_Cream'],
        'fields_note': None,
        'children': [
            wobj('Pic', pos=(0.22, 0, -0.2), rot=FLAT, scale=(0.36, 0.36, 1), comps=[sprite(K('sibori'), 30)]),
            wobj('Hit', comps=[circle(0.06, trigger=True), 'Hit_Erea']),
            # Tapped, the empty bag's marker says the cream is gone (the help overlays' part); its collider keeps
            # the default size, which fits the picture.
            wobj('Message', pos=(0.3, -0.1, -0.62), rot=FLAT, scale=(0.32, 0.32, 1),
                 comps=[sprite(K('sibori_empty'), 32), {'type': 'CircleCollider2D'}, 'Help_Message_0']),
        ],
    }

def cream():
    return {
        '//': 'A piped cream blob; its child "Cream" takes the flavour colour. The empty renderer gives it its drawing order for pointer picks.',
        'name': 'cream', 'tags': ['Kazari_Cream'],
        'components': [{'type': 'SpriteRenderer', 'fields': {'SortingOrder': 20}}, circle(0.13, trigger=True), 'Drag_ItemCream'],
        'children': [wobj('Cream', rot=FLAT, scale=(0.3, 0.3, 1), comps=[sprite(K('cream'), 20)])],
    }

# ---- the bases: top radius, wall picture height (world units at scale S) per book ----
S = 0.45  # picture scale: 512 px pictures drawn at 2.3 units
BOOKS = {
    1: dict(r=1.1, parts=['Top', 'Side']),
    2: dict(r=0.9, parts=['Top', 'Fill', 'Side']),
    4: dict(r=0.95, parts=['Top', 'Side']),
    5: dict(r=0.95, parts=['Top', 'Side']),
    6: dict(r=1.1, parts=['Top', 'Side']),
}
# Wall pictures (tools/art/src/decorating.js): the top's near rim 6 px below the picture's top edge, so a wall
# stands by its picture's height; run the art first when the walls change.
def wall_h(b):
    with open(os.path.join(RES, f'Sprite/Kazarituke/dodai_side_{b}.png'), 'rb') as f:
        head = f.read(24)
    return struct.unpack('>I', head[20:24])[0] / 100 * S

def dodai(b):
    r = BOOKS[b]['r']
    h = wall_h(b)
    y = round(h / 2 - 0.06 * S, 4)
    kids = [
        wobj('Side', pos=(0, y, 0), rot=WALL, scale=(S, S, 1), comps=[sprite(K(f'dodai_side_{b}'), 8)]),
        wobj('Top', rot=FLAT, scale=(S, S, 1), comps=[sprite(K(f'dodai_top_{b}'), 10)]),
        wobj('Dodai_Hit', tags=['Dodai_Hit'], comps=[circle(r)]),
    ]
    if b == 2:
        kids.insert(1, wobj('Fill', pos=(0, y, 0.001), rot=WALL, scale=(S, S, 1), comps=[sprite(K('dodai_fill_2'), 9)]))
    return wobj(f'Dodai_{b}', active=False, children=kids)

# Sample markers in base coordinates (x, z): cake ring of eight blobs with three pieces inside, and so on.
def ring(n, rad, start=90):
    return [(round(rad * math.cos(math.radians(start + 360 * k / n)), 3), round(-rad * math.sin(math.radians(start + 360 * k / n)), 3)) for k in range(n)]

SAMPLE = {
    'recipe1_cream': ring(8, 0.82, 90),
    'recipe1_zai': [(0, -0.3), (-0.3, 0.22), (0.3, 0.22)],
    'recipe2_cream': [(0, 0)],
    'recipe2_zai': [(0.25, 0.2)],
    'recipe4_cream': ring(3, 0.45, 90),
    'recipe4_zai': [(0, 0.45), (-0.4, -0.2), (0.4, -0.2)],
    'recipe5_zai': [(0, -0.1)],
    'recipe6_zai': [(0, -0.45), (-0.42, 0.25), (0.42, 0.25)],
}

# Plate markers in the plates' group (x, z): zig-zag, the bag's plate first at the left.
PLATES = [(-0.95, -0.65), (-0.3, 0.2), (0.35, -0.65), (1.0, 0.2)]
BASE_Z = 2.4

def ui_rect(pos, size, anchor=(0.5, 0.5)):
    return {'anchor': list(anchor), 'pos': list(pos), 'size': list(size)}

def text_comp(size, color=BROWN, best=True):
    f = {'FontSize': size, 'Alignment': 'MiddleCenter', 'Color': color, 'RaycastTarget': False}
    if best: f.update({'BestFit': True, 'MinSize': 12, 'MaxSize': size})
    return {'type': 'Text', 'fields': f}

# An icon over its caption. The caption keeps above the button's lower lip (14 px) and clear of its rounded ends
# (20 px each side).
def icon_button(name, x, y, method, target, icon, caption=None, word=None, bg='Sprite/UI/btn_mint', w=120, h=104):
    kids = [{'name': 'Icon', 'rect': ui_rect((0, 16), (50, 50)), 'components': [{'type': 'Image', 'fields': {'Sprite': icon, 'PreserveAspect': True, 'RaycastTarget': False}}]}]
    label = {'name': caption or 'Label', 'rect': ui_rect((0, -25), (w - 36, 24)), 'components': [text_comp(20)]}
    if word is not None: label['components'].append(word)
    kids.append(label)
    return {'name': name, 'rect': ui_rect((x, y), (w, h)),
            'components': [{'type': 'Image', 'fields': {'Sprite': bg, 'Type': 'Sliced'}},
                           {'type': 'Button', 'fields': {'OnClick': [{'target': target, 'method': method}]}}] + ([] if isinstance(target, str) and target.startswith('/') else []),
            'children': kids}

def scene():
    stop = next(c for c in json.load(open(os.path.join(RES, 'Prefab/Cook/Stage_Frame.json')))['children'] if c['name'] == 'Btn_Cook_Stop')
    stop = json.loads(json.dumps(stop))
    # The help button takes the corner the other stages give the quit button.
    stop['rect']['pos'] = [172, 486]

    bases = [dodai(b) for b in (1, 2, 4, 5, 6)]
    markers = []
    for key, pts in SAMPLE.items():
        markers.append(wobj(key, children=[wobj(f'{key}_{i}', pos=(x, 0, z)) for i, (x, z) in enumerate(pts)]))
    plates = wobj('Osara_Gloop', pos=(0, -REST_Y, 0), children=[
        wobj('Sara', active=False, children=[wobj('Pic', pos=(0, REST_Y, 0), rot=FLAT, scale=(0.42, 0.42, 1), comps=[sprite(K('sara'), 2)])]),
    ])
    targets = wobj('Sara_Target', pos=(0, -REST_Y, 0), children=[wobj(f'Target_{i}', pos=(x, 0, z)) for i, (x, z) in enumerate(PLATES)])
    group = wobj('Kazari_Gloop', pos=(0, 1, 0), rot=(90, 0, 0), children=[
        wobj('Table_Shadow', pos=(0, 0.02, BASE_Z), rot=FLAT, scale=(0.6, 0.6, 1), comps=[sprite(K('shadow'), 1)]),
        wobj('Dodai_Gloop', pos=(0, -REST_Y, BASE_Z), children=bases + [wobj('Sample', children=markers)]),
        plates, targets,
    ])

    btns = '/Canvas_UI/Btn'
    def stage_btn(name, x, y, method, icon, word=None, caption=None, bg='Sprite/UI/btn_mint', w=120, h=104, target='/Stage'):
        return icon_button(name, x, y, method, target, icon, caption, word, bg, w, h)

    ui = {'name': 'Canvas_UI', 'rect': True, 'components': [{'type': 'Canvas', 'fields': {'SortingOrder': 10}}], 'children': [
        # Shown while tilted: the hint that pieces move only in the top view.
        {'name': 'Btn_Modoru', 'rect': ui_rect((-262, 486), (84, 84)), 'active': False,
         'components': [{'type': 'Image', 'fields': {'Sprite': K('icon_hint'), 'PreserveAspect': True}}, {'type': 'Button', 'fields': {'OnClick': [{'target': '/Stage', 'method': 'Btn_top'}]}}]},
        {'name': 'Btn', 'rect': {'stretch': True}, 'children': [
            stage_btn('Btn_Move_Rotation', -256, -432, 'Btn_Move_Rotation', K('icon_move')),
            stage_btn('Btn_Katamuki_Top', -128, -432, 'Btn_Katamuki_Top', K('icon_naname')),
            stage_btn('Btn_Big_Small', 0, -432, 'Btn_Big_Small', K('icon_big')),
            stage_btn('Btn_Riset', 128, -432, 'Btn_Riset_Set', K('icon_reset'), caption='Text_Riset', word={'type': 'Kazari_Word', 'fields': {'_row': 0}}, bg='Sprite/UI/btn_pink', target='.'),
            stage_btn('Btn_Sample', 256, -432, 'Btn_Samle_Set', K('icon_sample'), caption='Text_Sample', word={'type': 'Kazari_Word', 'fields': {'_row': 1}}, bg='Sprite/UI/btn_blue', target='.'),
            stage_btn('Btn_Touroku', -150, -525, 'Btn_Touroku', K('icon_preview'), caption='Text_206', word='Word1', bg='Sprite/UI/btn_orange', w=220, h=70),
            stage_btn('Btn_OK', 150, -525, 'Btn_OK', 'Sprite/UI/icon_check', caption='Text_237', word='Word1', bg='Sprite/UI/btn_pink', w=220, h=70),
            stop,
        ]},
    ]}
    # The two wide buttons hold icon and caption side by side.
    for b in ui['children'][1]['children'][5:7]:
        b['children'][0]['rect'] = ui_rect((-62, 0), (48, 48))
        b['children'][1]['rect'] = ui_rect((24, 0), (130, 40))
        b['children'][1]['components'][0] = text_comp(28)

    riset = ui['children'][1]['children'][3]
    riset['components'].append({'type': 'Btn_Riset', 'fields': {'_dodai_Gloop': {'ref': '/Kazari_Gloop/Dodai_Gloop'}}})
    sample = ui['children'][1]['children'][4]
    sm = {'_cook_Kazarituke_Mangaer': {'ref': '/Stage'}, '_btn_Riset': {'ref': f'{btns}/Btn_Riset'}}
    for key, pts in SAMPLE.items():
        sm['_' + key] = [{'ref': f'/Kazari_Gloop/Dodai_Gloop/Sample/{key}/{key}_{i}'} for i in range(len(pts))]
    sample['components'].append({'type': 'Btn_Sample', 'fields': sm})

    dodai_list = [None] * 7
    colors = {}
    for b in (1, 2, 4, 5, 6):
        dodai_list[b] = {'ref': f'/Kazari_Gloop/Dodai_Gloop/Dodai_{b}'}
        colors[b] = [{'ref': f'/Kazari_Gloop/Dodai_Gloop/Dodai_{b}/{p}'} for p in BOOKS[b]['parts']]
    fields = {
        '_result_Cook_Manager': {'ref': '/Canvas/Result/Result_Cook'},
        '_canvas_UI_Btn': {'ref': btns},
        '_zairyou_Pre': {'ref': '/Kazari_Gloop/Osara_Gloop/Sara'},
        '_kazari_Gloop': {'ref': '/Kazari_Gloop'},
        '_osara_Gloop': {'ref': '/Kazari_Gloop/Osara_Gloop'},
        '_target': [{'ref': f'/Kazari_Gloop/Sara_Target/Target_{i}'} for i in range(len(PLATES))],
        '_dodaiObjList': dodai_list,
        '_dodai_Gloop': {'ref': '/Kazari_Gloop/Dodai_Gloop'},
        '_btn_Sample': {'ref': f'{btns}/Btn_Sample'},
        '_btn_sample': {'ref': f'{btns}/Btn_Sample'},
        '_btn_move_rotation_Image': {'ref': f'{btns}/Btn_Move_Rotation'},
        '_btn_Modoru': {'ref': '/Canvas_UI/Btn_Modoru'},
        '_rotation_move_Sprite': [K('icon_move'), K('icon_rotation')],
        '_big_small_Sprite': [K('icon_big'), K('icon_small')],
        '_naname_top_Sprite': [K('icon_naname'), K('icon_top')],
        '_rotation_move_Image': {'ref': f'{btns}/Btn_Move_Rotation/Icon'},
        '_big_small_Image': {'ref': f'{btns}/Btn_Big_Small/Icon'},
        '_naname_top_Image': {'ref': f'{btns}/Btn_Katamuki_Top/Icon'},
        '_rotation_move_Text': {'ref': f'{btns}/Btn_Move_Rotation/Label'},
        '_big_small_Text': {'ref': f'{btns}/Btn_Big_Small/Label'},
        '_naname_top_Text': {'ref': f'{btns}/Btn_Katamuki_Top/Label'},
    }
    for b in range(7):
        fields[f'_dodaiCreamColor_{b}'] = colors.get(b, [])

    return {'name': 'Cooking_100kazarituke', 'objects': [
        wobj("Camera_Gloop", pos=(0, 0, -12), children=[
            wobj('Main Camera', pos=(0, -0.55, 0), tags=['MainCamera'],
                 comps=[{'type': 'Camera', 'fields': {'Orthographic': False, 'FieldOfView': 32, 'NearClip': 0.3, 'FarClip': 100, 'BackgroundColor': '#F6E3C8'}}]),
        ]),
        wobj('Haikei', pos=(0, -0.55, 6), scale=(1.55, 1.55, 1), comps=[sprite(K('table'), -100)]),
        group,
        {'name': 'Canvas', 'tags': ['Canvas'], 'rect': True, 'components': ['Canvas'], 'children': [{'name': 'Result', 'template': 'Prefab/Cook/Result'}]},
        ui,
        {'//': 'The detail panel above the result screens, below the message boxes.', 'name': 'Panel_Canvas', 'rect': True,
         'components': [{'type': 'Canvas', 'fields': {'SortingOrder': 600}}], 'children': [{'name': 'Sweet_Syousai_Mangaer', 'template': 'Prefab/Sweet_Syousai_Mangaer'}]},
        {'name': 'Stage', 'tags': ['Cook_Kazarituke_Mangaer'], 'components': [{'type': 'Cook_Kazarituke_Mangaer', 'fields': fields}]},
        {'name': 'Serifu', 'template': 'Prefab/Serifu'},
        {'name': 'Help', 'template': 'Prefab/Cook/Help_100kazarituke'},
    ]}

def main():
    for i in range(32):
        write(f'assets/Resources/Prefab/Zairyou/zairyou_{i}.json', topping(i))
    bag = sibori()
    del bag['fields_note']
    bag['components'][2] = {'type': 'Drag_Cream', 'fields': {'_tutorial_Message_0': {'ref': 'Message'}}}
    write('assets/Resources/Prefab/Cream/sibori.json', bag)
    write('assets/Resources/Prefab/Cream/cream.json', cream())
    write('assets/scenes/Cooking_100kazarituke.json', scene())

main()
