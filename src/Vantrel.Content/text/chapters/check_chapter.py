"""Checks one chapter's language files before they are merged into a text table.

Usage: python3 check_chapter.py [chapter folder]   (default: the_invitation beside this script)
Same index set and speaker in all 19 files, no empty text, no tab, a "Name: " prefix on every spoken line
and no other colon (the dialogue box splits a line at its first colon), no Latin words left in the
non-Latin scripts except the names, English lines at most 160 characters.
"""
import re, sys, os, unicodedata
D = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(os.path.abspath(__file__)), "the_invitation")
LANGS = {"en":"English","es":"Spanish","fr":"French","de":"German","it":"Italian","pt":"Portuguese","ru":"Russian",
 "uk":"Ukrainian","pl":"Polish","tr":"Turkish","sv":"Swedish","qu":"Quechua","ja":"Japanese","ko":"Korean",
 "zh-Hans":"Simplified Chinese","zh-Hant":"Traditional Chinese","hi":"Hindi","th":"Thai","vi":"Vietnamese"}
NONLATIN = {"ru","uk","ja","ko","zh-Hans","zh-Hant","hi","th"}
ALLOWED_LATIN = {"Tavione","Vantrel","SIT"}
line_re = re.compile(r'^(\d+) \[([A-Za-z0-9_-]+)\](?: (.*))?$')
def parse(lang):
    p = os.path.join(D, lang + ".txt")
    if not os.path.exists(p): return None, [f"{lang}: missing"]
    errs=[]; out={}
    raw = open(p, encoding="utf-8").read()
    if "\r" in raw: errs.append(f"{lang}: CR found")
    lines = raw.split("\n")
    if not lines[0].startswith("# Chapter 1, "): errs.append(f"{lang}: header {lines[0]!r}")
    for n,l in enumerate(lines,1):
        if not l.strip() or l.lstrip().startswith("#"): continue
        m = line_re.match(l)
        if not m: errs.append(f"{lang}:{n}: bad line {l[:40]!r}"); continue
        i=int(m.group(1)); sp=m.group(2); t=m.group(3) or ""
        if len(t)>=2 and t[0]=='"' and t[-1]=='"': t=t[1:-1]  # the table tool strips one pair of quotes
        if i in out: errs.append(f"{lang}:{n}: dup {i}")
        if "\t" in t: errs.append(f"{lang}:{n}: tab")
        if not t.strip(): errs.append(f"{lang}:{n}: empty {i}")
        if t != t.strip(): errs.append(f"{lang}:{n}: blanks at ends of {i}")
        out[i]=(sp,t)
    return out, errs
allerr=[]; data={}
for lang in LANGS:
    d,e = parse(lang); allerr+=e
    if d is not None: data[lang]=d
en = data["en"]
hostname={}
for lang,d in data.items():
    if set(d)!=set(en): allerr.append(f"{lang}: index set differs: missing {sorted(set(en)-set(d))} extra {sorted(set(d)-set(en))}")
    for i,(sp,t) in d.items():
        if i in en and en[i][0]!=sp: allerr.append(f"{lang} {i}: speaker {sp} != {en[i][0]}")
        if "\uff1a" in t: allerr.append(f"{lang} {i}: full-width colon")
        c = t.count(":")
        if sp=="narrator":
            if c: allerr.append(f"{lang} {i}: colon in narrator line")
        else:
            if c!=1 or ": " not in t: allerr.append(f"{lang} {i}: {sp} line needs exactly one 'Name: ' colon")
            name=t.split(":")[0]
            if sp=="tavione" and name!="Tavione": allerr.append(f"{lang} {i}: tavione prefix {name!r}")
            if sp=="hostess":
                hostname.setdefault(lang,name)
                if hostname[lang]!=name: allerr.append(f"{lang} {i}: hostess prefix {name!r} vs {hostname[lang]!r}")
            if not t.split(":",1)[1].strip(): allerr.append(f"{lang} {i}: nothing after name")
        if lang!="en" and i in en and t==en[i][1]: allerr.append(f"{lang} {i}: same as English")
        if lang in NONLATIN:
            for w in re.findall(r"[A-Za-z]+", t):
                if w not in ALLOWED_LATIN: allerr.append(f"{lang} {i}: Latin word {w!r}")
        for ch in t:
            if unicodedata.category(ch) in ("Cc","Co","Cn") : allerr.append(f"{lang} {i}: odd char {ch!r}")
for i,(sp,t) in en.items():
    if len(t)>160: allerr.append(f"en {i}: {len(t)} chars")
print("\n".join(allerr) if allerr else "OK")
print("lines per file:", len(en), " files:", len(data))
for lang,d in data.items():
    mx=max(d.items(), key=lambda kv: len(kv[1][1]))
    print(f"  {lang:8} max {len(mx[1][1]):4} (#{mx[0]})  total chars {sum(len(t) for _,t in d.values())}  hostess={hostname.get(lang)}")

sys.exit(1 if allerr else 0)
