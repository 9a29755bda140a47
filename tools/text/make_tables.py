#!/usr/bin/env python3
"""Writes the C# text tables (src/Game/text/*Row.cs and the table classes) from rownames.py, and, with
--data EN.json, data files content/text/<Table>.json whose English column is filled from a writer's file (other
columns empty) for tables that have no data file yet. The data files hold every language's texts: this never
overwrites one.

    python3 tools/text/make_tables.py                 # the C# side only
    python3 tools/text/make_tables.py --extra EN.json # seed the Extra table's row names from a writer's file
                                                      # (once content/text/Extra.json exists, its rows are the list)
    python3 tools/text/make_tables.py --data EN.json
"""
import argparse
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import rownames  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
CODE = os.path.join(ROOT, "src", "Game", "text")
DATA = os.path.join(ROOT, "content", "text")
EXTRA_NAMES = os.path.join(os.path.dirname(__file__), "extra_rows.json")

ABOUT = {
    "Game": "The words of the game's screens: menus, buttons, signs, the bank, the settings, share messages.",
    "Tutorial": "The tutorial's lines and the one-time hints, by row name.",
    "Generic_Lines": "What any customer may say at the counter; one is drawn at random.",
    "Trinkets_Kitchen_0": "The stories of the customers' trinkets in the first kitchen.",
    "Trinkets_Kitchen_1": "The stories of the customers' trinkets in the second kitchen (the same names, in this table's own order).",
    "Trinkets": "An older trinket table (customers 0 to 14); nothing reads it.",
    "Customer_Lines": "Each customer's own lines, in English and Spanish; nothing reads it yet.",
    "Notification_Lines": "The wake-up notices in English and Spanish; the game reads the ones in the Game table.",
    "Store": "The texts of the store listing; the table has no row ids.",
    "Extra": "Texts the game shows that have no row in the other tables (tips, verdicts, units, notices), in every language.",
}


def write(path, text):
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def row_class(table, columns):
    base = "LanguageRow" if len(columns) == 13 else "TwoLanguageRow"
    params = ", ".join("string " + c for c in columns)
    args = ", ".join(columns)
    return f"""// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>One row of <see cref="{table}"/>: a text per language, trimmed.</summary>
public sealed class {table}Row : {base}
{{
    public {table}Row(string rowName, {params})
        : base(rowName, {args})
    {{
    }}

    internal static {table}Row FromCells(string rowName, string[] c) =>
        new(rowName, {", ".join("c[%d]" % i for i in range(len(columns)))});
}}
"""


def table_class(table, rows, columns, has_ids):
    base = "LanguageRow" if len(columns) == 13 else "TwoLanguageRow"
    if has_ids:
        members = "\n".join("        %s," % r for r in rows)
        names = f"""    /// <summary>The rows by name; a member's value is its row's position.</summary>
    public enum rowIds
    {{
{members}
    }}

    private static readonly string[] Names = Enum.GetNames<rowIds>();
"""
    else:
        listed = ",\n".join("        \"%s\"" % r for r in rows)
        names = f"""    // The rows have names in the data file but no row ids: no name lookup finds them.
    private static readonly string[] Names =
    [
{listed},
    ];
"""
    return f"""// Made by tools/text/make_tables.py; change the row names there and run it again.
namespace Brindlewood.TextTables;

/// <summary>
/// {ABOUT[table]}
/// The cells come from content/text/{table}.json, read once, the first time the table is asked for.
/// </summary>
public sealed class {table} : TextTable<{table}Row>
{{
{names}
    private static readonly Lazy<{table}> Loaded = new(() => new {table}(TextTableLoader.Load(nameof({table}), Names, {base}.ColumnNames)));

    private {table}(string[][] cells)
        : base(nameof({table}), Names, hasRowIds: {"true" if has_ids else "false"}, cells, {table}Row.FromCells)
    {{
    }}

    /// <summary>The table, built with all its rows on first use.</summary>
    public static {table} Instance => Loaded.Value;
}}
"""


def extra_names():
    """The Extra table's rows, in order. Its data file is where rows are added (at the end), so once it exists
    its row ids are the list; the names file only seeds a table that has no data file yet."""
    data = os.path.join(DATA, "Extra.json")
    if os.path.exists(data):
        with open(data, encoding="utf-8") as f:
            return [r["id"] for r in json.load(f)["rows"]]
    if os.path.exists(EXTRA_NAMES):
        with open(EXTRA_NAMES, encoding="utf-8") as f:
            return json.load(f)
    return None


def all_tables():
    tables = list(rownames.TABLES)
    names = extra_names()
    if names is not None:
        tables.append(("Extra", names, rownames.COLUMNS, True))
    return tables


def make_code():
    for table, rows, columns, has_ids in all_tables():
        write(os.path.join(CODE, table + "Row.cs"), row_class(table, columns))
        write(os.path.join(CODE, table + ".cs"), table_class(table, rows, columns, has_ids))


# Cells that stand as they are in every build of the tables.
QUOTED = {"Game": {"Settings_On": {"EN": "On", "SP": "Encendido"}, "Bakery_seconds": {"EN": "s"}}}


def make_data(english, force, keep=QUOTED):
    os.makedirs(DATA, exist_ok=True)
    for table, rows, columns, _ in all_tables():
        path = os.path.join(DATA, table + ".json")
        if os.path.exists(path) and not force:
            continue
        en = english.get(table, {})
        body = {"columns": columns, "rows": []}
        for r in rows:
            row = {"id": r}
            for c in columns:
                cell = keep.get(table, {}).get(r, {}).get(c, "")
                row[c] = en.get(r, "") if c == "EN" and r in en else cell
            body["rows"].append(row)
        write(path, json.dumps(body, ensure_ascii=False, indent=2) + "\n")


def main():
    p = argparse.ArgumentParser()
    p.add_argument("--extra", help="a writer's EN.json: take the Extra table's row names from it")
    p.add_argument("--data", help="a writer's EN.json: write data files with its English column")
    a = p.parse_args()
    if a.extra:
        with open(a.extra, encoding="utf-8") as f:
            names = list(json.load(f).get("Extra", {}).keys())
        write(EXTRA_NAMES, json.dumps(names, ensure_ascii=False, indent=2) + "\n")
    make_code()
    if a.data:
        with open(a.data, encoding="utf-8") as f:
            make_data(json.load(f), False)


if __name__ == "__main__":
    main()
