# Writes the order templates under assets/Resources/Prefab: the kitchen's orders (memo icons, board with its card
# template, delivery result, input blocker), the order memo of the recipe-book chooser, and the animals of the
# kitchen and the shop. The scene files add the orders' controller and the planning template takes the memo.
# Edit this and run it from the repository root:
#   python3 tools/prefabs/orders.py
import json, os, sys
R=os.path.join(sys.argv[1] if len(sys.argv) > 1 else '.', 'assets/Resources/Prefab/')
def img(sprite, sliced=False, ray=False, color=None):
    f={"Sprite":sprite,"RaycastTarget":ray}
    if sliced: f["Type"]="Sliced"
    if color: f["Color"]=color
    return {"type":"Image","fields":f}
def txt(size, color="#6A3F2A", align="MiddleLeft", best=True, mn=10):
    return {"type":"Text","fields":{"FontSize":size,"Alignment":align,"Color":color,"BestFit":best,"MinSize":mn,"MaxSize":size,"RaycastTarget":False}}
def O(name, pos=None, size=None, comps=None, children=None, active=True, stretch=False, anchor=None, tags=None):
    o={"name":name}
    if tags: o["tags"]=tags
    if not active: o["active"]=False
    r={}
    if stretch: r["stretch"]=True
    else:
        r["anchor"]=anchor or [0.5,0.5]
        if pos is not None: r["pos"]=pos
        if size is not None: r["size"]=size
    o["rect"]=r
    if comps: o["components"]=comps
    if children: o["children"]=children
    return o
def btn(target, method, arg=None):
    c={"target":target,"method":method}
    if arg is not None: c["arg"]=arg
    return {"type":"Button","fields":{"OnClick":[c]}}
def label(row, pos, size, fs, color="#6A3F2A", align="MiddleCenter"):
    return O("Text_%d"%row, pos, size, [txt(fs,color,align), "Word1"])
def ref(p): return {"ref":p}
DIM=[0.23,0.16,0.12,0.55]

# ---- the order card ----
rows=[]
for i in range(3):
    y=62-58*i
    # Rows end clear of the revive button on the card's right.
    rows.append(O("Row_%d"%i,[27,y],[296,54],[img("Sprite/UI/white",color=[1,0.97,0.93,0.0])],[
        O("Jyouken",[0,13],[296,24],[txt(17,"#B8485F")]),
        O("Naiyou",[0,-12],[296,28],[txt(20)]),
    ]))
card=O("Tyumon_Card",[0,279],[600,220],[
    img("Sprite/Kitchen/order_card",True),
    {"type":"MoveBigSmall"},
    {"type":"Tyumon_Bood","fields":{
        "_text_Jyouken":[ref("Row_%d/Jyouken"%i) for i in range(3)],
        "_text_Naiyou":[ref("Row_%d/Naiyou"%i) for i in range(3)],
        "_text_Keika_Nakami":ref("Time/Nakami"),"_text_Keika_Time":ref("Time/Keika"),
        "_image_haikei":ref("."),"_image_time_haikei":ref("Time"),"_image_Kyaku":ref("Kyaku"),
        "_newObj":ref("New"),"_ticketObj":ref("Btn_Ticket"),"_text_Ticket_Cnt":ref("Btn_Ticket/Cnt"),"_text_Nakami":ref("Btn_Ticket/Nakami"),
        "_haitatu_End_Mangaer":ref("../../Result"),
        "_haikei":["Sprite/Kitchen/order_card","Sprite/Kitchen/order_card_rush"],
        "_time_haikei_Irai":["Sprite/Kitchen/order_time_open","Sprite/Kitchen/order_time_open_rush"],
        "_time_haikei_Hai":["Sprite/Kitchen/order_time_hai","Sprite/Kitchen/order_time_hai_rush"],
        "_time_haikei_End":["Sprite/Kitchen/order_time_end","Sprite/Kitchen/order_time_end_rush"],
        "_time_haikei_Kire":"Sprite/Kitchen/order_time_kire"}}],[
    O("Btn_Bood",stretch=True,comps=[img("Sprite/UI/white",ray=True,color=[1,1,1,0]),btn("..","Btn_Bood")]),
    O("Kyaku",[-206,28],[120,120],[img("Sprite/Kyaku/kyaku-0")]),
    O("Time",[-206,-58],[168,70],[img("Sprite/Kitchen/order_time_open",True)],[
        O("Nakami",[0,15],[150,24],[txt(16,"#6A3F2A","MiddleCenter")]),
        O("Keika",[0,-10],[150,32],[txt(26,"#6A3F2A","MiddleCenter")]),
    ]),
    O("New",[-250,82],[84,44],[img("Sprite/UI/badge_new")]),
    *rows,
    O("Btn_Ticket",[236,0],[112,176],[img("Sprite/UI/btn_orange",True,ray=True),btn("..","Btn_Ticket")],[
        O("Icon",[0,44],[60,60],[img("Sprite/UI/icon_ticket")]),
        # Inside the button's rounded ends.
        O("Nakami",[0,-8],[68,48],[txt(16,"#FFFFFF","MiddleCenter")]),
        O("Cnt",[0,-54],[100,30],[txt(20,"#FFFFFF","MiddleCenter")]),
    ]),
])

# ---- the result ----
res_rows=[]
for i in range(3):
    y=140-68*i
    res_rows.append(O("Row_%d"%i,[0,y],[500,64],[img("Sprite/UI/card",True)],[
        # Both lines above the card's lower edge (14 px).
        O("Jyouken",[-10,15],[380,24],[txt(17,"#B8485F")]),
        O("Naiyou",[-10,-8],[380,28],[txt(20)]),
        O("Kekka",[210,0],[52,52],[img("Sprite/UI/icon_check")]),
        O("Btn_Chk",[-236,0],[48,48],[img("Sprite/UI/btn_help",ray=True),btn("../../..","Btn_Chk",i)],active=False),
    ]))
score=[]
for i in range(4):
    y=-108-44*i
    score.append(O("Line_%d"%i,[0,y],[500,40],None,[
        label(137+i,[-80,0],[330,36],20,"#6A3F2A","MiddleLeft"),
        O("Score",[150,0],[190,36],[txt(24,"#E0607F","MiddleRight")]),
    ]))
result=O("Result",stretch=True,active=False,comps=[
    {"type":"Canvas","fields":{"OverrideSorting":True,"SortingOrder":60}},
    {"type":"Haitatu_End_Mangaer","fields":{
        "_kya_image":ref("Panel/Kyaku"),
        "_btnObj":[ref("Panel/Row_%d/Btn_Chk"%i) for i in range(3)],
        "_jyoukenObj":[ref("Panel/Row_%d"%i) for i in range(3)],
        "_text_jyouken":[ref("Panel/Row_%d/Jyouken"%i) for i in range(3)],
        "_text_naiyou":[ref("Panel/Row_%d/Naiyou"%i) for i in range(3)],
        "_kekkaObj":[ref("Panel/Row_%d/Kekka"%i) for i in range(3)],
        "_kekka_image":[ref("Panel/Row_%d/Kekka"%i) for i in range(3)],
        "_kekka_Sprite":["Sprite/UI/icon_cross","Sprite/UI/icon_check"],
        "_text_score":[ref("Panel/Line_%d/Score"%i) for i in range(4)],
        "_tyumon_Irai":ref("../Board"),
        "_kao_Sprite":["Sprite/Kitchen/kao_0","Sprite/Kitchen/kao_1","Sprite/Kitchen/kao_2"],
        "_kao_Image":ref("Panel/Kao"),"_moveBigSmall":ref("Panel/Kao"),"_kao_Obj":ref("Panel/Kao")}}],
    children=[
    O("Backdrop",stretch=True,comps=[img("Sprite/UI/white",ray=True,color=DIM)]),
    O("Panel",[0,20],[580,860],[img("Sprite/UI/panel",True,ray=True)],[
        O("Title",[0,398],[340,64],[img("Sprite/UI/title_plate",True)],[label(135,[0,3],[300,48],26,"#FFFFFF")]),
        O("Kyaku",[-60,285],[140,140],[img("Sprite/Kyaku/kyaku-0")]),
        O("Kao",[100,285],[116,116],[img("Sprite/Kitchen/kao_2"),{"type":"MoveBigSmall"}],active=False),
        label(114,[0,204],[400,34],22,"#8B5A3C"),
        *res_rows,
        label(136,[0,-66],[400,34],22,"#8B5A3C"),
        *score,
        O("Btn_Kakunin",[-130,-366],[220,80],[img("Sprite/UI/btn_mint",True,ray=True),btn("../..","Btn_Kakunin")],[label(143,[0,4],[200,56],22,"#FFFFFF")]),
        O("Btn_Exit",[130,-366],[220,80],[img("Sprite/UI/btn_pink",True,ray=True),btn("../..","Btn_Exit")],[label(2,[0,4],[200,56],26,"#FFFFFF")]),
    ]),
])

board=O("Board",stretch=True,active=False,comps=[
    {"type":"Canvas","fields":{"OverrideSorting":True,"SortingOrder":40}},
    {"type":"Tyumon_Irai","fields":{"_tyumon_Obj_Pre":ref("Tyumon_Card")}}],children=[
    O("Backdrop",stretch=True,comps=[img("Sprite/UI/white",ray=True,color=DIM)]),
    O("Panel",[0,60],[630,800],[img("Sprite/UI/panel",True,ray=True)],[
        O("Title",[0,360],[340,64],[img("Sprite/UI/title_plate",True)],[label(221,[0,3],[300,48],26,"#FFFFFF")]),
        # Above the first card, so a touch there is never both.
        O("Btn_Close",[278,365],[68,68],[img("Sprite/UI/btn_close",ray=True),btn("../..","Btn_Exit")]),
    ]),
    card,
])

memo_icons=O("Memo_Icons",[228,300],[200,80],None,[
    O("Memo_%d"%i,[-66+66*i,0],[64,64],[img("Sprite/Kitchen/memo_icon"),{"type":"MoveBigSmall"}],active=False) for i in range(3)])

tyumon={"//":"The kitchen's orders (the scene adds their controller, Canvas_Tyumon_Mangaer): memo icons, the order board with its card template, the delivery result and the courier's input blocker.",
  "name":"Tyumon","rect":{"stretch":True},
  "children":[memo_icons,board,result,
    # Two panels that nothing in the order flow opens.
    O("Kekka",stretch=True,active=False,comps=[{"type":"Tyumon_Kekka"}]),
    O("Syouhin",stretch=True,active=False,comps=[{"type":"Canvas","fields":{"OverrideSorting":True,"SortingOrder":41}},
        {"type":"Tyumon_Syouhin","fields":{"_tyumon_Obj_Pre":ref("../Board/Tyumon_Card")}}]),
    O("Toumei",stretch=True,active=False,comps=[{"type":"Canvas","fields":{"OverrideSorting":True,"SortingOrder":80}},img("Sprite/UI/white",ray=True,color=[1,1,1,0])])]}
json.dump(tyumon,open(R+'Kitchen/Tyumon.json','w'),ensure_ascii=False,indent=1)

# ---- the order memo inside the recipe-book chooser ----
memo={"//":"The order memo of the recipe-book chooser: an icon that opens a window with a copy of the accepted order's card.",
  "name":"Memo","rect":{"anchor":[0.5,0.5],"pos":[-250,300],"size":[100,100]},
  "components":[img("Sprite/Kitchen/memo_icon",ray=True),btn(".","Btn_Memo"),{"type":"MoveBigSmall"},
     {"type":"IraiMemo_Mangaer","fields":{"_iraiMemoObj":ref("Window")}}],
  "children":[O("Window",[250,-300],[640,1136],[{"type":"Canvas","fields":{"OverrideSorting":True,"SortingOrder":45}}],[
      O("Backdrop",stretch=True,comps=[img("Sprite/UI/white",ray=True,color=DIM)]),
      O("Frame",[0,183],[640,300],[img("Sprite/UI/panel_pink",True,ray=True)]),
      O("Btn_Close",[270,310],[76,76],[img("Sprite/UI/btn_close",ray=True),btn("../..","Btn_Exit")]),
    ],active=False)]}
json.dump(memo,open(R+'Kitchen/IraiMemo.json','w'),ensure_ascii=False,indent=1)

# ---- kitchen animals (world sprites) ----
def spr(name,sprite,order=5,pos=None,active=True,scale=None):
    o={"name":name,"components":[{"type":"SpriteRenderer","fields":{"Sprite":sprite,"SortingOrder":order}}]}
    if pos: o["position"]=pos
    if not active: o["active"]=False
    if scale: o["scale"]=scale
    return o
def pt(name,pos): return {"name":name,"position":pos}
dog_poses=[spr("Pose_%d"%i,"Sprite/Chara/Inu_Pose_%d"%i,6) for i in range(10)]
cat_pose_ids=[0,1,2,3,4,5,6,7,8,9,10,11]
cat_poses=[spr("Pose_%d"%i,"Sprite/Chara/Neko_Pose_%d"%(i if i not in (0,10) else 5),3) for i in cat_pose_ids]
kitchen_animals={"//":"The kitchen's dog (the courier) and cat as world sprites, with the cat's props and spots; the indices are the behaviours' contract.",
 "name":"Kitchen_Animals","children":[
  {"name":"Inu","components":[{"type":"Inu_Manager","fields":{"_cat_Manager":ref("../Neko"),"_ani_Main":ref("Main"),
     "_ani_Obj":[ref("Main/Pose_%d"%i) for i in range(10)],"_targetObj":[ref("Exit")]}}],
   "children":[{"name":"Main","position":[0.9,-3.85,0],"children":dog_poses},pt("Exit",[4.6,-3.9,0])]},
  {"name":"Neko","components":[{"type":"Cat_Manager","fields":{"_inu_Manager":ref("../Inu"),"_ani_sortingGroup":ref("Main"),"_ani_Main":ref("Main"),
     "_ani_Obj":[ref("Main/Pose_%d"%i) for i in cat_pose_ids],
     "_kigu_Obj":[ref("Props/Prop_%d"%i) for i in range(6)],
     "_targetObj":[ref("Spots/Spot_%d"%i) for i in range(10)]}}],
   "children":[{"name":"Main","position":[-1.2,-3.8,0],"children":cat_poses},
     {"name":"Props","children":[
        spr("Prop_0","Sprite/Kitchen/prop_0",2,[-2.4,-3.2,0]),
        spr("Prop_1","Sprite/Kitchen/prop_3",2,[9,9,0],active=False),
        spr("Prop_2","Sprite/Kitchen/prop_2",4,[0.4,-4.25,0]),
        spr("Prop_3","Sprite/Kitchen/prop_3",2,[2.45,-3.35,0]),
        spr("Prop_4","Sprite/Kigu/Kigu_4",2,[-2.35,-1.75+0.0,0],scale=[0.6,0.6,1]),
        spr("Prop_5","Sprite/Kigu/Kigu_6",2,[2.35,-1.75,0],scale=[0.6,0.6,1])]},
     {"name":"Spots","children":[
        pt("Spot_0",[2.0,-2.2,0]),pt("Spot_1",[-2.0,-2.2,0]),pt("Spot_2",[2.45,-3.3,0]),pt("Spot_3",[-0.4,-3.6,0]),
        pt("Spot_4",[-2.3,-3.55,0]),pt("Spot_5",[0.4,-4.05,0]),pt("Spot_6",[0,-3.8,0]),pt("Spot_7",[-2.6,-3.9,0]),
        pt("Spot_8",[1.4,-3.9,0]),pt("Spot_9",[-4.6,-4.0,0])]}]}]}
json.dump(kitchen_animals,open(R+'Kitchen/Animals.json','w'),ensure_ascii=False,indent=1)

os.makedirs(R+'Shop',exist_ok=True)
shop_animals={"//":"The shop floor's cat and hamster as world sprites with their spots; still and hidden until the shop tutorial introduces them.",
 "name":"Shop_Animals","children":[
  {"name":"Neko","tags":["Cat_Shop_Manager"],"components":[{"type":"Cat_Shop_Mangaer","fields":{"_ani_Main":ref("Main"),
     "_ani_Obj":[ref("Main/Pose_%d"%i) for i in range(4)],"_targetObj":[ref("Spots/Spot_%d"%i) for i in range(4)]}}],
   "children":[{"name":"Main","position":[4.4,-3.3,0],"children":[spr("Pose_%d"%i,"Sprite/Chara/Neko_Shop_%d"%i,12) for i in range(4)]},
     {"name":"Spots","children":[pt("Spot_0",[2.2,-3.3,0]),pt("Spot_1",[-2.2,-3.3,0]),pt("Spot_2",[4.4,-3.3,0]),pt("Spot_3",[1.6,-3.3,0])]}]},
  {"name":"Hamu","tags":["Hamu_Manager"],"components":[{"type":"Hamu_Manager","fields":{"_hamu_Main":ref("Main"),
     "_hamu_Obj":[ref("Main/Pose_%d"%i) for i in range(8)],"_targetObj":[ref("Spots/Spot_%d"%i) for i in range(3)]}}],
   "children":[{"name":"Main","position":[-1.5,-3.5,0],"children":[spr("Pose_%d"%i,"Sprite/Chara/Hamu_Pose_%d"%i,12) for i in range(8)]},
     {"name":"Spots","children":[pt("Spot_0",[-2.4,-3.5,0]),pt("Spot_1",[0.6,-3.5,0]),pt("Spot_2",[-2.8,-3.5,0])]}]}]}
json.dump(shop_animals,open(R+'Shop/Animals.json','w'),ensure_ascii=False,indent=1)
print("ok")
