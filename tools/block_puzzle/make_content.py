#!/usr/bin/env python3
"""Writes the block puzzle's shape lists, template boards, tutorial boards and the empty saved-game
document under assets/levels/block_puzzle. The content tests prove what the game needs of them."""
import os, random

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "levels", "block_puzzle")

def cells(*rc): return ";".join(f"{r},{c}" for r, c in rc)

COMMON = [
    (1, 2, cells((0, 0))),
    (2, 3, cells((0, 0), (0, 1))),
    (3, 3, cells((0, 0), (1, 0))),
    (4, 3, cells((0, 0), (0, 1), (0, 2))),
    (5, 3, cells((0, 0), (1, 0), (2, 0))),
    (6, 2, cells((0, 0), (0, 1), (0, 2), (0, 3))),
    (7, 2, cells((0, 0), (1, 0), (2, 0), (3, 0))),
    (8, 1, cells((0, 0), (0, 1), (0, 2), (0, 3), (0, 4))),
    (9, 1, cells((0, 0), (1, 0), (2, 0), (3, 0), (4, 0))),
    (10, 3, cells((0, 0), (0, 1), (1, 0), (1, 1))),
    (11, 1, cells(*[(r, c) for r in range(3) for c in range(3)])),
    (12, 2, cells(*[(r, c) for r in range(2) for c in range(3)])),
    (13, 2, cells(*[(r, c) for r in range(3) for c in range(2)])),
    (14, 2, cells((0, 0), (1, 0), (1, 1))),
    (15, 2, cells((0, 0), (0, 1), (1, 0))),
    (16, 2, cells((0, 0), (0, 1), (1, 1))),
    (17, 2, cells((0, 1), (1, 0), (1, 1))),
    (18, 1, cells((0, 0), (1, 0), (2, 0), (2, 1), (2, 2))),
]
PLUS = COMMON + [
    (19, 1, cells((0, 0), (0, 1), (0, 2), (1, 0), (2, 0))),
    (20, 1, cells((0, 0), (0, 1), (0, 2), (1, 2), (2, 2))),
    (21, 1, cells((0, 2), (1, 2), (2, 0), (2, 1), (2, 2))),
    (22, 2, cells((0, 0), (0, 1), (0, 2), (1, 1))),
    (23, 2, cells((0, 1), (1, 0), (1, 1), (1, 2))),
    (24, 2, cells((0, 1), (0, 2), (1, 0), (1, 1))),
    (25, 2, cells((0, 0), (0, 1), (1, 1), (1, 2))),
]
BASIC = COMMON + [
    (19, 2, cells((0, 0), (1, 0), (2, 0), (2, 1))),
    (20, 2, cells((0, 0), (0, 1), (1, 1), (2, 1))),
    (21, 2, cells((0, 0), (0, 1), (0, 2), (1, 0))),
    (22, 2, cells((0, 0), (0, 1), (0, 2), (1, 1))),
    (23, 2, cells((0, 1), (1, 0), (1, 1), (2, 1))),
    (24, 2, cells((0, 1), (1, 0), (1, 1), (2, 0))),
    (25, 2, cells((0, 0), (1, 0), (1, 1), (2, 1))),
]

def shape_lists():
    out = ["<ShapeLists>"]
    for name, shapes in (("shapeBlockList", BASIC), ("shapeBlockList_Plus", PLUS)):
        out.append(f'  <List name="{name}">')
        for sid, weight, cs in shapes:
            out.append(f'    <Shape id="{sid}" weight="{weight}" cells="{cs}" />')
        out.append("  </List>")
    out.append("</ShapeLists>")
    return "\n".join(out) + "\n"

def board(rows, tray="-1,-1,-1", mode="CLASSIC", targets=True):
    out = ["<Board>", f"  <ModeName>{mode}</ModeName>", "  <BlockData>"]
    for row in rows:
        out.append("    <Row>" + ",".join(str(v) for v in row) + "</Row>")
    out += ["  </BlockData>", f"  <ShapeInfo>{tray}</ShapeInfo>", "  <Score>0</Score>",
            "  <TotalRescueDone>0</TotalRescueDone>", "  <TotalFreeRescueDone>0</TotalFreeRescueDone>",
            "  <MovesCount>0</MovesCount>"]
    if targets:
        out += ["  <TargetBlock>0</TargetBlock>", "  <NumberTargetBlock>0</NumberTargetBlock>", "  <TargetScore>-1</TargetScore>"]
    out.append("</Board>")
    return "\n".join(out) + "\n"

def empty(): return [[-1] * 8 for _ in range(8)]

def from_art(art):
    """Rows of '.' (empty) and digits (colour ids)."""
    return [[-1 if ch == "." else int(ch) for ch in line] for line in art]

TEMPLATES = [
    # Entry 0 is never picked at random; it stays as the plain starting picture.
    ["........", "........", "........", "........", "........", "........", "........", "........"],
    ["........", "........", "..1..2..", ".11..22.", ".33..44.", "..3..4..", "........", "........"],
    ["5......5", "55....55", "........", "...66...", "...66...", "........", "77....77", "7......7"],
    ["........", "........", "........", "........", "2.2.2.2.", ".2.2.2.2", "3.3.3.3.", ".3.3.3.3"],
    ["8888888.", ".......8", ".9999..8", ".9..9..8", ".9..9..8", ".9999..8", ".......8", ".8888888"],
    ["1.......", "12......", "123.....", "1234....", "12345...", "123456..", "1234567.", "........"],
    ["........", ".44..44.", "4444444.", "4444444.", ".44444..", "..444...", "...4....", "........"],
    ["66....66", "6......6", "........", "..5555..", "..5555..", "........", "6......6", "66....66"],
]

TUTORIALS = [
    # one 1 x 2 bar completes row 3
    (["........", "........", "........", "111..111", "........", "........", "........", "........"], "2,-1,-1"),
    # one 1 x 3 bar completes column 4
    (["....3...", "....3...", "........", "........", "........", "....3...", "....3...", "....3..."], "5,-1,-1"),
    # one square completes rows 3 and 4
    (["........", "........", "........", "444..444", "555..555", "........", "........", "........"], "10,-1,-1"),
    # one big L completes column 0 and row 7
    (["6.......", "6.......", "6.......", "6.......", "6.......", "........", "........", "...77777"], "18,-1,-1"),
]

BOARD_TEMPLATE = """<Board>
  <ModeName></ModeName>
  <BlockData></BlockData>
  <ShapeInfo></ShapeInfo>
  <Score>0</Score>
  <TotalRescueDone>0</TotalRescueDone>
  <TotalFreeRescueDone>0</TotalFreeRescueDone>
  <MovesCount>0</MovesCount>
</Board>
"""

def write(path, text):
    full = os.path.join(OUT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(text)

write("shapes.xml", shape_lists())
write("BoardTemplate.xml", BOARD_TEMPLATE)
for i, art in enumerate(TEMPLATES):
    write(f"classic/template_{i}.xml", board(from_art(art)))
for i, (art, tray) in enumerate(TUTORIALS):
    write(f"tutorial/tutorial_{i}.xml", board(from_art(art), tray))
