/*
 * Compares the generated levels with a written table, one text row for each level. Row turns a
 * LevelPlan into the fixed-width form of that table, and the test joins the rows of LevelTable.All
 * and compares the whole text with Expected. Layout is therefore part of the contract: a change to
 * a column in Row needs the same change in the table.
 */
using System.Globalization;
using System.Text;
using Morphbot.Scenes.GamePlay;

namespace Morphbot.Game.Tests.Scenes;

/// <summary>
/// The 40 RobotShooting levels are generated; this table pins what a player meets in each, so that a
/// change of balance shows here in review. Enemies by kind, in order: R robot, W walker, T tank,
/// S spider, H horse, G tiger, V wheeler. Delivery levels give the kind of spot and the links of their chain.
/// </summary>
public class LevelTableTests
{
    /// <summary>
    /// Some columns can be checked against each other. In a fighting level without a coin target,
    /// targets equals guards plus wave: level 1 has WS and S, so 3. With a coin target it is one
    /// fewer: level 2 has WW and S but asks for 2. Extras are not counted in either. In a delivery
    /// level targets equals the number of links. The tier goes up by one every eight levels, from 0
    /// for levels 1 to 8 up to 4 for levels 33 to 40.
    /// </summary>
    const string Expected = """
        01 targets  3 coins     0 time 1:20 | guards WS    wave S              extras -    | hp    455 fire 0.788 tier 0 | None      boxes 3 cars 0
        02 targets  2 coins   800 time 1:20 | guards WW    wave S              extras -    | hp    560 fire 0.775 tier 0 | None      boxes 4 cars 0
        03 targets  3 coins     0 time 1:20 | guards WS    wave W              extras -    | hp    630 fire 0.763 tier 0 | None      boxes 2 cars 0
        04 targets  3 coins  1000 time 1:30 | guards TW    wave WS             extras -    | hp   1050 fire 0.750 tier 0 | None      boxes 3 cars 0
        05 targets  4 coins     0 time 1:30 | guards TW    wave SS             extras -    | hp   1100 fire 0.738 tier 0 | Cage      boxes 4 cars 0
        06 targets  3 coins   950 time 1:40 | guards STT   wave S              extras S    | hp   1320 fire 0.725 tier 0 | None      boxes 2 cars 0
        07 targets  5 coins     0 time 1:50 | guards SSW   wave SS             extras -    | hp   1365 fire 0.713 tier 0 | Explosive boxes 3 cars 0
        08 targets  4 coins  1300 time 1:50 | guards STW   wave VV             extras -    | hp   1820 fire 0.700 tier 0 | None      boxes 4 cars 0
        09 targets  5 coins     0 time 1:50 | guards WVV   wave VT             extras W    | hp   2025 fire 0.688 tier 1 | Remote    boxes 2 cars 0
        10 targets  5 coins  2000 time 2:20 | guards WST   wave VTR            extras -    | hp   3520 fire 0.675 tier 1 | None      boxes 3 cars 1
        11 targets  2 coins     0 time 2:20 | delivery CameraShot of 2 | tier 1 | None      boxes 0 cars 0
        12 targets  5 coins  1800 time 2:10 | guards THSV  wave WH             extras WH   | hp   2880 fire 0.650 tier 1 | Explosive boxes 2 cars 1
        13 targets  7 coins     0 time 2:20 | guards VSHT  wave SSW            extras -    | hp   3277 fire 0.638 tier 1 | None      boxes 3 cars 0
        14 targets  6 coins  1750 time 2:40 | guards VTTT  wave HWT            extras -    | hp   4350 fire 0.625 tier 1 | Cage      boxes 4 cars 1
        15 targets  8 coins     0 time 2:50 | guards HHWT  wave VTTS           extras HW   | hp   4829 fire 0.613 tier 1 | None      boxes 2 cars 0
        16 targets  7 coins  3350 time 3:00 | guards RSRT  wave VHHT           extras -    | hp   5500 fire 0.600 tier 1 | None      boxes 3 cars 1
        17 targets  8 coins     0 time 3:00 | guards RTHW  wave WRHH           extras -    | hp   5691 fire 0.600 tier 2 | None      boxes 4 cars 0
        18 targets  8 coins  3050 time 3:00 | guards SHTWS wave WRSS           extras TS   | hp   5580 fire 0.600 tier 2 | Remote    boxes 2 cars 1
        19 targets  9 coins     0 time 3:10 | guards SSSSR wave TSTT           extras -    | hp   6125 fire 0.600 tier 2 | None      boxes 3 cars 0
        20 targets  8 coins  4600 time 3:40 | guards WTRSR wave HSRR           extras -    | hp   8515 fire 0.600 tier 2 | None      boxes 4 cars 1
        21 targets 10 coins     0 time 3:30 | guards THVGH wave RWSTV          extras VR   | hp   7629 fire 0.600 tier 2 | Explosive boxes 2 cars 0
        22 targets  9 coins  3300 time 3:40 | guards TSWGV wave GTTRW          extras -    | hp   7989 fire 0.600 tier 2 | None      boxes 3 cars 1
        23 targets 10 coins     0 time 3:40 | guards VTGRW wave WVRWR          extras -    | hp   8355 fire 0.600 tier 2 | Cage      boxes 4 cars 0
        24 targets 10 coins  4100 time 3:50 | guards HHHRS wave TVSHVH         extras SSV  | hp   8249 fire 0.600 tier 2 | None      boxes 2 cars 1
        25 targets  3 coins     0 time 3:10 | delivery HoldStill of 3 | tier 3 | None      boxes 0 cars 0
        26 targets 10 coins  5900 time 4:00 | guards RWSHR wave RRRVGV         extras -    | hp   9836 fire 0.600 tier 3 | None      boxes 4 cars 1
        27 targets 12 coins     0 time 4:10 | guards RHRVV wave GGSRHGH        extras HWV  | hp  10232 fire 0.600 tier 3 | Remote    boxes 2 cars 0
        28 targets 11 coins  4000 time 4:10 | guards GGVVT wave WGTWTWR        extras -    | hp  10277 fire 0.600 tier 3 | None      boxes 3 cars 1
        29 targets 13 coins     0 time 4:20 | guards SWWTW wave TSRHSHSG       extras -    | hp  10103 fire 0.600 tier 3 | None      boxes 4 cars 0
        30 targets 12 coins  4800 time 4:30 | guards SVGTS wave HWSSRSWR       extras RTR  | hp  11315 fire 0.600 tier 3 | Explosive boxes 2 cars 2
        31 targets 13 coins     0 time 4:30 | guards WGHWR wave RTTVVTTW       extras -    | hp  11878 fire 0.600 tier 3 | None      boxes 3 cars 0
        32 targets 13 coins  5650 time 4:50 | guards WWTWH wave STRGSRHRW      extras -    | hp  12378 fire 0.600 tier 3 | Cage      boxes 4 cars 2
        33 targets 14 coins     0 time 4:40 | guards TVSSV wave WVSTRWRTV      extras SVH  | hp  11910 fire 0.600 tier 4 | None      boxes 2 cars 0
        34 targets 13 coins  5600 time 4:50 | guards VRRST wave THTRVVGSH      extras -    | hp  12949 fire 0.600 tier 4 | None      boxes 3 cars 2
        35 targets  2 coins     0 time 1:30 | delivery Plane of 2 | tier 4 | None      boxes 0 cars 0
        36 targets 14 coins  6100 time 5:10 | guards HVWGG wave RRSHGTTTSR     extras RVWV | hp  14308 fire 0.600 tier 4 | Remote    boxes 2 cars 2
        37 targets 15 coins     0 time 5:00 | guards HRGRR wave SGTSHHVGWS     extras -    | hp  13748 fire 0.600 tier 4 | None      boxes 3 cars 0
        38 targets 15 coins  6050 time 5:10 | guards RSHRH wave WSHVTSHHTWH    extras -    | hp  14287 fire 0.600 tier 4 | None      boxes 4 cars 2
        39 targets 16 coins     0 time 5:10 | guards GTTHV wave TWSGSVRWHVH    extras TVRW | hp  14511 fire 0.600 tier 4 | Explosive boxes 2 cars 0
        40 targets 16 coins  7250 time 5:50 | guards GHSVW wave HWTTRRSGRHVR   extras -    | hp  17901 fire 0.600 tier 4 | None      boxes 3 cars 2
        """;

    /// <summary>
    /// Delivery levels take the shorter form, without enemies, health or fire rate. The number
    /// after the comma in a placeholder is the column width: positive aligns right, negative aligns
    /// left, so {Kinds(l.Guards),-5} prints "WS" followed by three spaces. A value wider than its
    /// column is not cut but pushes the rest of the row along.
    /// </summary>
    static string Row(LevelPlan l)
    {
        // The letter is picked by the numeric value of the kind, so value 2 gives T. Reordering
        // the enum would change the letters with no change in the levels, and a kind numbered
        // above 6 would throw until a letter is added. An empty group prints as a dash.
        static string Kinds(EnemyPlan[] e) => e.Length == 0 ? "-" : string.Concat(e.Select(x => "RWTSHGV"[(int)x.Kind]));
        // Guards and wave are joined for the health sum, and extras are left out of it, so a
        // change to an extra enemy's health does not show in this table.
        var all = l.Guards.Concat(l.Wave).ToArray();
        // The invariant culture keeps the decimal point in the fire rate; a machine set to decimal
        // commas would otherwise print 0,788 and fail on every fighting level.
        var c = CultureInfo.InvariantCulture;
        if (l.Delivery is { } d)
            return string.Create(c, $"{l.Number:00} targets {l.Targets,2} coins {l.CoinTarget,5} time {l.TimeLimit / 60}:{l.TimeLimit % 60:00} | delivery {d.Kind} of {d.Stages.Length} | tier {l.DamageTier} | {l.SetPiece,-9} boxes {l.Boxes} cars {l.ArmouredCars}");
        // The fire rate shown is that of the first enemy alone, guards before wave, so the row
        // needs at least one of them and does not reveal a difference between enemies. Time is
        // split by whole division: 80 s gives 80 / 60 = 1 and 80 % 60 = 20, printed as 1:20.
        return string.Create(c, $"{l.Number:00} targets {l.Targets,2} coins {l.CoinTarget,5} time {l.TimeLimit / 60}:{l.TimeLimit % 60:00} | guards {Kinds(l.Guards),-5} wave {Kinds(l.Wave),-14} extras {Kinds(l.Extras),-4} | hp {all.Sum(e => e.Hp),6} fire {all[0].FireRate:0.000} tier {l.DamageTier} | {l.SetPiece,-9} boxes {l.Boxes} cars {l.ArmouredCars}");
    }

    [Fact]
    public void TheFortyLevelsAreTheOnesPinnedHere()
    {
        var actual = new StringBuilder();
        // Rows end in a plain newline on all platforms, so the comparison does not depend on where
        // the test runs.
        foreach (var l in LevelTable.All) actual.Append(Row(l)).Append('\n');
        Assert.Equal(40, LevelTable.All.Length);
        // Expected takes its line endings from the source text, so they are normalised first.
        // Trimming removes the newline after the last row, which the table does not have; spaces
        // inside the text still count.
        Assert.Equal(Expected.ReplaceLineEndings("\n").TrimEnd(), actual.ToString().TrimEnd());
    }
}
