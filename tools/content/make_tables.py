#!/usr/bin/env python3
"""Writes the nine shipped tables and the initial save, deterministically.

Run from the repository root:  python3 tools/content/make_tables.py
Everything the tables hold is computed here, so balance changes are made in one place and the
cross-references (effects, skills, blessings, unit skills, units, formations, maps) stay whole.
"""
import json
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
JSON_DIR = os.path.join(ROOT, "assets", "StreamingAssets", "Json")
SAVE_DIR = os.path.join(ROOT, "assets", "StreamingAssets", "Save")

STAGE_COUNT = 30
LEVELS = STAGE_COUNT  # an element can be raised as far as the stage map reaches
START_GOLD = 100

# ---------------------------------------------------------------- elements
# (id, name, sprite, base attack, attack gain per level, base hp, hp gain per level,
#  range, passive level, skill level, blessing level, skill id, reward id, type id, quality)
ELEMENTS = [
    (221, "火精灵", "Fire", 5, 1.2, 10, 1.5, 1, 3, 8, 12, 101, 301, 1, "Rare"),
    (222, "水精灵", "Water", 3, 1.0, 14, 2.0, 1, 4, 6, 14, 102, 302, 2, "Common"),
    (223, "雷精灵", "Thunder", 4, 1.1, 9, 1.4, 1, 5, 7, 16, 103, 303, 3, "Rare"),
    (224, "风精灵", "Wind", 3, 0.9, 12, 1.8, 1, 6, 9, 18, 104, 304, 4, "Common"),
    (225, "土精灵", "Earth", 4, 1.0, 16, 2.2, 1, 7, 10, 20, 105, 305, 5, "Common"),
]

# The damage entry kind of each element: thunder's bolt spreads in a square, the others in a cross.
DAMAGE_KIND = {221: "EliminateDamage1", 222: "EliminateDamage1", 223: "EliminateDamage2",
               224: "EliminateDamage1", 225: "EliminateDamage1"}

# Statuses an element's pieces add once its passive ("特性") is unlocked.
PASSIVE_STATUS = {
    221: ("Burn", 0, 2, "消除时灼烧敌人，每回合造成火焰伤害"),
    222: ("Slow", 1, 2, "消除时使敌人减速，行动间隔增加"),
    223: ("Stun", 0, 1, "雷霆之力，攻击提升并有概率眩晕敌人"),
    224: ("Fear", 0, 1, "消除时狂风令敌人恐惧，下次行动慌乱逃窜"),
    225: ("Poison", 2, 3, "消除时使敌人中毒，持续受到伤害"),
}


def attack_at(e, level):
    return e[3] + int(e[4] * (level - 1) + 0.5)


def hp_at(e, level):
    return e[5] + int(e[6] * (level - 1) + 0.5)


def up_cost(level):
    """Gold to reach a level: cheap early so the first gates are met, steep later so replays pay."""
    if level <= 1:
        return 0
    return 10 + 5 * (level - 1) + (level - 1) ** 2 // 5


def effect_id(element_id, with_status):
    return element_id * 10 + (2 if with_status else 1)


def element_effect_rows():
    rows = []
    for e in ELEMENTS:
        eid = e[0]
        damage = {"效果类型": DAMAGE_KIND[eid], "效果值": 0, "持续时间": 0}
        rows.append({"id": effect_id(eid, False), "具体效果": [damage]})
        kind, value, duration, _ = PASSIVE_STATUS[eid]
        status = {"效果类型": kind, "效果值": value, "持续时间": duration}
        # Thunder's passive is its attack bonus in elimination; the stun here is its extra.
        rows.append({"id": effect_id(eid, True), "具体效果": [dict(damage), status]})
    return rows


def element_rows():
    rows = []
    for e in ELEMENTS:
        (eid, name, sprite, _, _, _, _, rng, p1, sk, p2, skill, reward, type_id, quality) = e
        levels = []
        for level in range(1, LEVELS + 1):
            passive = level >= p1
            text = PASSIVE_STATUS[eid][3] if passive else "消除时对范围内敌人造成伤害"
            up_text = "伤害+%d,血量+%d" % (attack_at(e, level) - attack_at(e, level - 1),
                                         hp_at(e, level) - hp_at(e, level - 1)) if level > 1 else "初始等级"
            levels.append({
                "等级": level,
                "花费": 0,
                "效果说明": text,
                "升级说明": up_text,
                "升级花费": up_cost(level),
                "范围": rng,
                "伤害": attack_at(e, level),
                "血量": hp_at(e, level),
                "元素效果id": effect_id(eid, passive),
            })
        rows.append({
            "名称": name, "ID": eid, "图片路径": sprite, "元素说明": name + "，五灵之一",
            "元素类型": "Normal", "品质": quality, "价格": 0, "当前等级": 1, "元素类型ID": type_id,
            "被动1解锁等级": p1, "技能解锁等级": sk, "被动解锁2等级": p2, "技能ID": skill, "天赋ID": reward,
            "不同等级效果": levels,
        })
    rows.append({"名称": "石块", "ID": 201, "图片路径": "Block", "元素说明": "阻挡棋盘的石块", "元素类型": "Block"})
    rows.append({"名称": "空洞", "ID": 202, "图片路径": "Blank", "元素说明": "棋盘上的空洞", "元素类型": "Blank"})
    return rows


# ---------------------------------------------------------------- player skills
def skill_rows():
    def row(name, sid, sprite, intro, cost, kind, directed, extra, effects):
        r = {"名称": name, "ID": sid, "图片路径": sprite, "技能说明": intro, "等级": 1, "价格": 0,
             "冷却": 0, "魔法": cost, "技能类型": kind, "指向性": directed}
        r.update(extra)
        r["具体效果"] = [{"效果类型": t, "效果值": v, "持续时间": d} for (t, v, d) in effects]
        return r

    return [
        row("烈焰十字", 101, "Fire", "选择一处，十字范围内的元素全部消除，并灼烧范围内的敌人", 5,
            "CrossEliminate", True, {"范围": 2}, [("Burn", 0, 2)]),
        row("潮汐重置", 102, "Water", "重新排列棋盘，对所有敌人造成水精灵攻击力的伤害，并获得额外回合", 8,
            "UpsetBoardElement", False, {}, [("AllDamage", 0, 0)]),
        row("雷霆万钧", 103, "Thunder", "召唤雷暴，造成雷精灵攻击力两倍的伤害，随机分散到敌人身上", 7,
            "Other", False, {}, [("ScatterDamage", 0, 0)]),
        row("清风拂面", 104, "Wind", "将所有水元素转化为风元素，恢复风精灵血量两倍的生命，并吹退一名敌人", 8,
            "ElementChange", False, {"被转化元素面板ID": 2, "目标元素面板ID": 4}, [("Repel", 1, 0)]),
        row("大地震击", 105, "Earth", "选择一处，方形范围内的元素全部消除，并眩晕范围内的敌人", 9,
            "SquareEliminate", True, {"范围": 1}, [("SingleDamage", 10, 0), ("Stun", 0, 1)]),
    ]


# ---------------------------------------------------------------- blessings
def reward_rows():
    return [
        {"名称": "炎心", "ID": 301, "图片路径": "BlessFire",
         "天赋说明": "战斗中所有伤害+1；每消除一组火元素，随机灼烧一名敌人",
         "具体效果": [
             {"作用对象": "Other", "效果类型": "DamageUp", "效果值": 1},
             {"发动时机": "Eliminate", "发动条件": "EliminateElementID", "检测元素面板ID": 1,
              "作用对象": "Unit", "单位具体效果": [{"效果类型": "Burn", "持续时间": 2}]},
         ]},
        {"名称": "潮生", "ID": 302, "图片路径": "BlessWater",
         "天赋说明": "每三个回合开始时恢复8点生命",
         "具体效果": [
             {"发动时机": "TurnStart", "发动条件": "TurnTimer", "需要个数": 3,
              "作用对象": "Other", "效果类型": "HPChange", "效果值": 8},
         ]},
        {"名称": "雷鸣", "ID": 303, "图片路径": "BlessThunder",
         "天赋说明": "一次消除4个或更多元素时，落下雷击，造成6点分散伤害",
         "具体效果": [
             {"发动时机": "Eliminate", "发动条件": "EliminateCount", "需要个数": 4,
              "作用对象": "Unit", "单位具体效果": [{"效果类型": "ScatterDamage", "效果值": 6}]},
         ]},
        {"名称": "疾风", "ID": 304, "图片路径": "BlessWind",
         "天赋说明": "所有元素的攻击范围+1；回合开始时棋盘上风元素不少于12个，所有卡牌法力+1",
         "具体效果": [
             {"作用对象": "Other", "效果类型": "ElementRangeUp", "效果值": 1},
             {"发动时机": "TurnStart", "发动条件": "BoardElementCount", "需要个数": 12, "检测元素面板ID": 4,
              "大于需要个数": True, "作用对象": "Other", "效果类型": "MPChange", "效果值": 1},
         ]},
        {"名称": "地脉", "ID": 305, "图片路径": "BlessEarth",
         "天赋说明": "一次消除5个或更多元素时，大地震动，在一名敌人处引发十字消除",
         "具体效果": [
             {"发动时机": "Eliminate", "发动条件": "EliminateCount", "需要个数": 5,
              "作用对象": "Element", "效果类型": "CrossEliminate", "消除范围": 1, "作用次数": 1, "是否引导": True},
         ]},
    ]


# ---------------------------------------------------------------- unit skills
# Effect text: entries split by ";", fields by ",": timing(-1 on creation, 0 on use), 0, kind
# (1 units: target, type, value, time | 2 board: target -1, count, type[, block hp] | 3 player: type, value)
UNIT_SKILLS = [
    (0, "无", "", "没有技能", ""),
    (1, "坚甲", "Shield", "出场时获得护盾，抵挡一次伤害", "-1,0,1,-2,1013,1,1"),
    (2, "守护", "AllGuard", "出场时开始守护，吸引所有消除伤害", "-1,0,1,-2,1001,1,99"),
    (3, "护卫", "Protect", "出场时开始护卫，承受技能的范围伤害", "-1,0,1,-2,1002,1,99"),
    (4, "铁壁", "Defense1", "出场时获得防御，每次受到的伤害减少", "-1,0,1,-2,1003,0,99"),
    (5, "怒火", "MPEveryTurnUp", "出场时燃起怒火，每回合获得怒气", "-1,0,1,-2,1010,20,99"),
    (6, "抗性", "Resistance1", "出场时获得抗性，免疫眩晕、恐惧与睡眠", "-1,0,1,-2,1011,0,99"),
    (11, "冲锋", "QuickMove", "向前冲锋两格", "0,0,1,-2,1004,2,0"),
    (12, "锁链", "ToLock", "锁住周围的元素", "0,0,2,-1,-2,1001"),
    (13, "石化", "ToBlock", "将十字范围内的元素变成石块", "0,0,2,-1,-1,1002,2"),
    (14, "虚空", "ToBlank", "吞噬脚下的元素并腐化周围的元素", "0,0,2,-1,1,1003;0,0,2,-1,-1,1005"),
    (15, "泡泡", "ToBubble", "将周围的元素变成泡泡", "0,0,2,-1,-2,1004"),
    (17, "重击", "HPChange", "猛击精灵，造成攻击力的伤害", "0,0,3,1001,2"),
    (18, "圣盾", "Shield", "为所有单位提供护盾", "0,0,1,-1,1013,1,1"),
    (19, "鼓舞", "MPEveryTurnUp", "鼓舞所有单位，三回合内每回合获得怒气", "0,0,1,-1,1010,20,3"),
    (20, "坚守", "Defense1", "为所有单位提供两回合防御", "0,0,1,-1,1003,0,2"),
    (21, "龙息", "ToBlock", "喷吐龙息，周围元素化为石块，并灼伤精灵", "0,0,2,-1,-2,1002,3;0,0,3,1001,2"),
    (22, "龙威", "ToBubble", "龙威震慑，周围元素化为泡泡，所有单位向前推进", "0,0,2,-1,-2,1004;0,0,1,-1,1004,1,0"),
    (23, "暴走", "QuickMove", "驱使两名单位向前推进一格", "0,0,1,2,1004,1,0"),
    (24, "腐蚀", "ToUseless", "腐化十字范围内的元素，使其无法消除", "0,0,2,-1,-1,1005"),
]


def unit_skill_rows():
    return [{"技能名称": n, "技能id": i, "技能图片路径": s, "技能说明": d, "技能效果": t}
            for (i, n, s, d, t) in UNIT_SKILLS]


# ---------------------------------------------------------------- units
# family: (base id, id step, chinese name, size, base hp, base attack, base strength, interval,
#          speed, rage gain, [(active, passives) per strength])
FAMILIES = {
    "Slime": (21001, 1, "史莱姆", "1,1", 8, 2, 1, 2, 1, 25, [(0, ""), (0, ""), (17, "")]),
    "Imp": (21004, 1, "小恶魔", "1,1", 6, 2, 1, 1, 1, 25, [(11, ""), (11, ""), (11, "5")]),
    "Turtle": (21007, 1, "岩龟", "1,1", 22, 2, 2, 3, 1, 0, [(0, "1"), (0, "1"), (0, "1,4")]),
    "Shaman": (21010, 1, "巫师", "1,1", 12, 2, 2, 2, 1, 34, [(12, ""), (13, ""), (14, "")]),
    "Healer": (21013, 1, "祭司", "1,1", 12, 1, 2, 2, 1, 34, [(18, ""), (20, ""), (19, "6")]),
    "Totem": (21016, 1, "图腾", "1,2", 28, 3, 3, 3, 1, 25, [(15, "2"), (23, "2"), (24, "2,6")]),
    "Boar": (21025, 5, "野猪", "2,1", 28, 4, 3, 2, 1, 34, [(11, ""), (11, ""), (17, "1")]),
    "Golem": (21040, 5, "石像", "2,2", 60, 6, 5, 3, 1, 25, [(17, ""), (17, "1"), (21, "3,6")]),
}
HP_SCALE = (1.0, 2.2, 4.5)
ATK_SCALE = (1.0, 1.5, 2.2)
STR_SCALE = (1.0, 1.5, 2.0)
# The three dragons are bosses of formations; 21100 starts with half its rage when a layout places it.
DRAGONS = [
    (21100, "幼龙", 1, 260, 8, 12, 25, 21, "6"),
    (21105, "炎龙", 2, 520, 12, 18, 25, 22, "5,6"),
    (21110, "龙王", 3, 900, 16, 24, 34, 21, "5,6"),
]


def unit_rows():
    rows = []
    for family, (base, step, cname, size, hp, atk, strength, interval, speed, rage, skills) in FAMILIES.items():
        for t in range(3):
            active, passive = skills[t]
            rows.append({
                "名称": cname + "·" + "一二三"[t] + "阶", "id": base + step * t, "图片路径": "Units/%s%d" % (family, t + 1),
                "说明": cname + "，" + ["初级", "中级", "高级"][t] + "敌人", "大小": size,
                "强度值": int(strength * STR_SCALE[t] + 0.5), "攻击力": int(atk * ATK_SCALE[t] + 0.5),
                "血量": int(hp * HP_SCALE[t] + 0.5), "行动间隔": interval, "移动速度": speed,
                "回怒值": rage if active else 0, "转怒值": 0,
                "主动技能id": str(active) if active else "", "被动技能id": passive,
            })
    for (uid, name, t, hp, atk, strength, rage, active, passive) in DRAGONS:
        rows.append({
            "名称": name, "id": uid, "图片路径": "Units/Dragon%d" % t, "说明": "盘踞在五灵之地的巨龙",
            "大小": "3,3", "强度值": strength, "攻击力": atk, "血量": hp, "行动间隔": 3, "移动速度": 1,
            "回怒值": rage, "转怒值": 0, "主动技能id": str(active), "被动技能id": passive,
        })
    return rows


def uid(family, strength):
    base, step = FAMILIES[family][0], FAMILIES[family][1]
    return base + step * (strength - 1)


# ---------------------------------------------------------------- formations (special waves)
def formation_rows():
    def f(fid, turns):
        return {"id": fid, "unitinfo": [{"unit_xpos_id": [{"xpos": x, "unitid": u} for (x, u) in turn]}
                                        for turn in turns]}

    return [
        f(1, [[(2, uid("Boar", 1)), (6, uid("Boar", 1))], [(4, uid("Slime", 2))]]),
        f(2, [[(1, uid("Golem", 1)), (6, uid("Golem", 1))], [(4, uid("Imp", 2)), (5, uid("Imp", 2))]]),
        f(3, [[(4, 21100)], [(1, uid("Imp", 2)), (8, uid("Imp", 2))]]),
        f(4, [[(1, uid("Boar", 2)), (7, uid("Boar", 2))], [(3, uid("Golem", 2))], [(6, uid("Healer", 2))]]),
        f(5, [[(3, 21105)], [(1, uid("Totem", 2)), (8, uid("Totem", 2))], [(7, uid("Healer", 3))]]),
        f(6, [[(1, uid("Golem", 3)), (6, uid("Golem", 3))], [(4, uid("Boar", 3))], [(3, uid("Shaman", 3))]]),
        f(7, [[(3, 21110)], [(1, uid("Golem", 2)), (7, uid("Boar", 3))], [(6, uid("Totem", 3)), (2, uid("Healer", 3))]]),
    ]


# ---------------------------------------------------------------- maps
W = {101: 2, 102: 4, 103: 6}


def grid(rows_top_first):
    return [{"row": ",".join(str(v) for v in r)} for r in rows_top_first]


def empty(width):
    return [[0] * width for _ in range(8)]


def put(g, x, y, v):
    g[7 - y][x] = v  # g is listed top row first


def fixed_layout(width, seed, preset=None):
    """A layout of board ids with no three in a row around the preset rows, deterministic by seed."""
    preset = preset or {}
    while True:
        g = random_layout(width, seed, preset)
        if runs(g) < 3:
            return g
        seed += 1000


def random_layout(width, seed, preset):
    g = [[0] * width for _ in range(8)]
    state = seed * 7919 + 17
    for y in range(8):
        if y in preset:
            g[y] = list(preset[y])
            continue
        for x in range(width):
            while True:
                state = (state * 1103515245 + 12345) % (1 << 31)
                v = 1 + (state >> 16) % (3 if width == 2 else 4 if width == 4 else 5)
                if x >= 2 and g[y][x - 1] == v and g[y][x - 2] == v:
                    continue
                if y >= 2 and g[y - 1][x] == v and g[y - 2][x] == v:
                    continue
                break
            g[y][x] = v
    return g  # bottom row first here


def runs(layout):
    """Longest run of one board id, across rows and columns, in a bottom-first layout."""
    best = 0
    h, w = len(layout), len(layout[0])
    for y in range(h):
        for x in range(w):
            for dx, dy in ((1, 0), (0, 1)):
                n = 0
                while 0 <= x + n * dx < w and 0 <= y + n * dy < h and layout[y + n * dy][x + n * dx] == layout[y][x]:
                    n += 1
                best = max(best, n)
    return best


def check_layout(layout, swap, need):
    """The fixed start must hold no match, and the tutorial swap must make one of the wanted size."""
    assert runs(layout) < 3, "a fixed layout starts with a match"
    (ax, ay), (bx, by) = swap
    after = [row[:] for row in layout]
    after[ay][ax], after[by][bx] = after[by][bx], after[ay][ax]
    assert runs(after) >= need, "the tutorial swap does not match"


def top_first(bottom_first):
    return list(reversed(bottom_first))


def map_rows():
    rows = []
    # 101: two columns; the swap of (0,2) and (1,2) makes fire at (0,0..2), under the slime at (0,3).
    col0 = [1, 1, 2, 3, 2, 3, 1, 2]
    col1 = [2, 3, 1, 2, 3, 1, 2, 3]
    layout = [[col0[y], col1[y]] for y in range(8)]
    check_layout(layout, ((0, 2), (1, 2)), 3)
    units = empty(2)
    put(units, 0, 3, uid("Slime", 1))
    rows.append({"id": 101, "map": grid(empty(2)), "mapelementid": grid(top_first(layout)), "mapunitid": grid(units)})

    # 102: four columns; swapping (2,1) and (2,2) lines up three fire pieces on row 1.
    layout = fixed_layout(4, 102, {0: [3, 4, 1, 2], 1: [1, 1, 2, 3], 2: [2, 3, 1, 4], 3: [4, 2, 3, 1]})
    check_layout(layout, ((2, 1), (2, 2)), 3)
    rows.append({"id": 102, "map": grid(empty(4)), "mapelementid": grid(top_first(layout))})

    # 103: six columns, two waiting slimes; swapping (2,0) and (2,1) lines up fire on row 0.
    layout = fixed_layout(6, 103, {0: [1, 1, 3, 2, 4, 5], 1: [2, 3, 1, 4, 5, 2], 2: [3, 4, 5, 1, 2, 3]})
    units = empty(6)
    put(units, 1, 4, uid("Slime", 1))
    put(units, 4, 5, uid("Slime", 2))
    check_layout(layout, ((2, 0), (2, 1)), 3)
    rows.append({"id": 103, "map": grid(empty(6)), "mapelementid": grid(top_first(layout)), "mapunitid": grid(units)})

    # 104: the shaman waiting at (3,6) is the unit the first guide asks to look at.
    terrain = empty(8)
    for x in (0, 7):
        put(terrain, x, 3, -1)
    units = empty(8)
    put(units, 3, 6, uid("Shaman", 1))
    rows.append({"id": 104, "map": grid(terrain), "mapunitid": grid(units)})

    # 108: swapping (2,2) and (2,3) makes five fire pieces on row 2: a full fire card and an extra turn.
    layout = fixed_layout(8, 108, {0: [2, 3, 5, 4, 2, 3, 4, 5], 1: [3, 2, 4, 2, 3, 5, 2, 4],
                                   2: [1, 1, 3, 1, 1, 4, 5, 3], 3: [4, 5, 1, 3, 5, 2, 3, 2],
                                   4: [5, 4, 2, 5, 4, 1, 4, 3]})
    check_layout(layout, ((2, 2), (2, 3)), 5)
    rows.append({"id": 108, "map": grid(empty(8)), "mapelementid": grid(top_first(layout))})

    for mid in sorted(set(stage_map(s) for s in range(1, STAGE_COUNT + 1)) - {101, 102, 103, 104, 108}):
        rows.append(terrain_map(mid))
    return sorted(rows, key=lambda r: r["id"])


def terrain_map(mid):
    """Ordinary battle layouts: terrain that gets denser with the stage, a few with starting units."""
    s = mid - 100
    terrain = empty(8)
    pattern = s % 6
    if pattern == 0:  # locks in the corners
        for (x, y) in [(0, 0), (7, 0), (0, 1), (7, 1)]:
            put(terrain, x, y, -1)
    elif pattern == 1:  # a wall of blocks across the middle
        for x in (1, 2, 5, 6):
            put(terrain, x, 3, 1 + s // 10)
    elif pattern == 2:  # bubbles down the centre
        for y in range(1, 5):
            put(terrain, 3, y, -2)
            put(terrain, 4, y, -2)
    elif pattern == 3:  # useless pieces in a ring
        for (x, y) in [(2, 2), (5, 2), (2, 5), (5, 5)]:
            put(terrain, x, y, -3)
    elif pattern == 4:  # holes at the sides and a lock
        for y in (2, 3):
            put(terrain, 0, y, -4)
            put(terrain, 7, y, -4)
        put(terrain, 3, 1, -1)
    else:  # mixed: a block fort
        for (x, y, v) in [(3, 2, 2), (4, 2, 2), (2, 4, -1), (5, 4, -1), (0, 1, -3), (7, 1, -3)]:
            put(terrain, x, y, v + (s // 10 if v > 0 else 0))
    if s >= 20:  # later stages add harder blocks at the bottom edge
        put(terrain, 1, 0, 3)
        put(terrain, 6, 0, 3)
    row = {"id": mid, "map": grid(terrain)}
    units = empty(8)
    if s == 10:
        put(units, 3, 5, 21100)  # the young dragon waits, already half-enraged
    elif s in (6, 13, 19, 24, 28):
        put(units, 1, 7, uid("Turtle", 2))
        put(units, 6, 7, uid("Turtle", 2))
    else:
        units = None
    if units is not None:
        row["mapunitid"] = grid(units)
    return row


def stage_map(s):
    return 100 + s


# ---------------------------------------------------------------- stages
STAGE_NAMES = [
    "初入五灵", "四方之地", "双敌来袭", "巫师的凝视", "森林边缘", "岩龟之径", "小恶魔巢穴", "火之试炼",
    "迷雾沼泽", "幼龙之巢", "图腾平原", "泡泡湖畔", "石像守卫", "祭司神殿", "野猪冲锋", "乱石峡谷",
    "腐化之地", "暗影林地", "巨石阵", "炎龙山脉", "雷霆高原", "风暴之眼", "冰封裂谷", "熔岩洞窟",
    "石像王座", "虚空边境", "龙骨荒原", "混沌祭坛", "最后的防线", "龙王之巅",
]

# (waves, each wave: ("n", strength, [unit ids...]) or ("s", formation id))
def stage_waves(s):
    def m(family):
        # Waves name the middle strength, so the variation of stage 3 on reaches strengths 1 and 3;
        # from stage 14 the upper strength joins the mix, from 22 it is the rule (totems stay at 2:
        # the strength above their top one is no unit).
        late = family != "Totem" and (s >= 22 or (s >= 14 and (len(family) + s) % 2 == 0))
        return uid(family, 3 if late else 2)
    if s == 1:
        return [("n", 2, [uid("Slime", 1)]), ("n", 3, [uid("Slime", 1)])]
    if s == 2:
        return [("n", 3, [uid("Slime", 1)]), ("n", 4, [uid("Slime", 1), uid("Imp", 1)])]
    if s == 3:
        return [("n", 4, [m("Slime")]), ("n", 5, [m("Slime"), m("Slime"), m("Imp")])]
    if s == 4:
        return [("n", 5, [m("Slime"), m("Imp")]), ("n", 6, [m("Slime"), m("Shaman")]), ("n", 6, [m("Imp"), m("Turtle")])]
    pool = [m("Slime"), m("Imp")]
    if s >= 5:
        pool += [m("Turtle")]
    if s >= 6:
        pool += [m("Shaman")]
    if s >= 9:
        pool += [m("Healer")]
    if s >= 11:
        pool += [m("Totem")]
    if s >= 18:
        pool = pool[1:]  # the weakest drop out of the mix
    base = 4 + s  # strength budget grows with the stage
    count = 3 if s < 8 else 4 if s < 17 else 5
    waves = []
    for w in range(count):
        share = pool[(w + s) % len(pool):] + pool[:(w + s) % len(pool)]
        waves.append(("n", base + 2 * w, share[:3] + share[:1]))
    # Formation waves close these stages; the dragons lead 15, 20 and 30 (the young one also waits on map 110).
    boss = {5: 1, 10: 1, 12: 2, 15: 3, 18: 4, 20: 5, 22: 2, 25: 6, 27: 4, 29: 6, 30: 7}
    if s in boss:
        waves.append(("s", boss[s]))
    return waves


def stage_rows():
    rows = []
    for s in range(1, STAGE_COUNT + 1):
        waves = []
        for w in stage_waves(s):
            if w[0] == "s":
                waves.append({"是否特殊波": True, "单位阵型id": w[1]})
            else:
                waves.append({"是否特殊波": False, "总强度": w[1], "出现单位id": [{"单位id": u} for u in w[2]]})
        rows.append({
            "名字": STAGE_NAMES[s - 1], "关卡id": s, "图片路径": "Stage%d" % s,
            "关卡说明": "第%d关：%s" % (s, STAGE_NAMES[s - 1]), "通关金币": 30 + 10 * s + (s // 5) * 20,
            "解锁前置关卡": s - 1, "是否解锁": s == 1, "是否通关": False, "地图id": stage_map(s), "波数": waves,
        })
    return rows


def init_save():
    return {"Gold": START_GOLD, "ElementIDList": [e[0] for e in ELEMENTS], "ElementLevelList": [1] * len(ELEMENTS),
            "StageUnlockList": [s == 1 for s in range(1, STAGE_COUNT + 1)],
            "StageIsClearList": [False] * STAGE_COUNT}


def write(folder, name, data, compact=False):
    os.makedirs(folder, exist_ok=True)
    text = json.dumps(data, ensure_ascii=False, separators=(",", ":")) if compact else \
        json.dumps(data, ensure_ascii=False, indent=1) + "\n"
    with open(os.path.join(folder, name), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    write(JSON_DIR, "ElementEffectInfo.json", element_effect_rows())
    write(JSON_DIR, "ElementInfo.json", element_rows())
    write(JSON_DIR, "UnitInfoWithSkill.json", unit_rows())
    write(JSON_DIR, "UnitFormationInfo.json", formation_rows())
    write(JSON_DIR, "UnitSkillInfo.json", unit_skill_rows())
    write(JSON_DIR, "SkillInfo.json", skill_rows())
    write(JSON_DIR, "StageInfo.json", stage_rows())
    write(JSON_DIR, "MapInfo.json", map_rows())
    write(JSON_DIR, "RewardInfo.json", reward_rows())
    write(SAVE_DIR, "InitSave.json", init_save(), compact=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
