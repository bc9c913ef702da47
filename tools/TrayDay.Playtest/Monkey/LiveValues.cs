using System.Text.Json.Nodes;
using Tavo.Playtest.Driving;

namespace Tavo.Playtest.Monkey;

/// <summary>Live values that a designer might set, chosen so that rare things happen often and at the same time.</summary>
internal static class LiveValues
{
    /// <summary>The keys of one entry are set together or not at all, each to one of its values.</summary>
    private static readonly (string Keys, object[] Values)[][] Experiments =
    [
        [("destroy_empty", [false])],
        [("locked_onboarding", [false])],
        [("use_trash_count", [false])],
        [("show_meta", [true, true, false]), ("first_meta_level_after", [1, 6])],
        [("trash_capacity", [1, 2]), ("trash_clean_duration", [3, 60])],
        [("generators_energy_count", [2, 30]), ("min_tray_second_level", [0, 12])],
        [("energy_max_stack", [5, 20]), ("energy_restore_duration", [2, 10])],
        [("first_ad_after_seconds ads_frequency", [0, 20]), ("show_banner", [true, false])],
        [("reroll_on_off show_rv_offer_on_completed", [1, 2])],
        [("first_level_for_bonus_tiles", [1, 2]), ("energy_tile_percentage coin_tile_percentage", [5, 15, 25])],
        [("first_tip_customer_level", [1, 2]), ("energy_tip_percentage coin_tip_percentage", [25, 50]), ("tip_duration", [3, 200])],
        [("first_vip_customer_level", [1, 2]), ("vip_customer_percentage", [50, 100]), ("vip_customer_duration", [4, 15, 90])],
        [
            ("s_container_total_percentage", [25, 60]),
            ("first_ice_container_level s_coin_container_first_level s_energy_container_first_level s_item_container_first_level", [1, 2]),
            ("ice_container_duration s_coin_container_duration s_energy_container_duration s_item_container_duration", [2, 8, 30]),
        ],
    ];

    /// <summary>Replaces the live values with those of some of the experiments.</summary>
    public static void Vary(GameRun run, Random dice)
    {
        var live = new JsonObject();
        foreach (var (keys, values) in Experiments.Where(_ => dice.Next(5) < 2).SelectMany(experiment => experiment))
        {
            foreach (string key in keys.Split(' '))
                live[key] = dice.Pick(values).ToString();
        }

        run.Journal.Note($"set the live values {live.ToJsonString()}");
        run.SetService("liveOps", live);
    }
}
