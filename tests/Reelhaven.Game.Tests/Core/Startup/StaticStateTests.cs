/*
 * Uses reflection to look at the static fields of two assemblies and fails when one of them could
 * change while a game runs. The first test goes from types to fields: it passes over generated
 * code and constants, then demands that a field is read-only and of a type Unchanging accepts, or
 * that its full name is a key in Allowed. The second test goes the other way, from each key back
 * to its field, so the list cannot keep names that have gone. Whoever adds a static table
 * therefore chooses an unchanging type or adds a key with a reason.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Startup;

/// <summary>
/// Everything a game keeps belongs to its host. A static field of the game that can change is
/// shared by every game in the process (tests side by side, simulator threads), so the game's
/// assemblies (the game and its rule model) hold none but constants and read-only fields of unchanging values.
/// </summary>
public sealed class StaticStateTests
{
    // Fields allowed to be something else, each with its reason.
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Reelhaven.Art.ArtFonts.BoldFace"] = "a cache of fixed data: loaded once from files that do not change while the game runs",
        ["Reelhaven.Art.ArtFonts.KnownPaths"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.ArtFonts.SerifFace"] = "a cache of fixed data: loaded once from files that do not change while the game runs",
        ["Reelhaven.Art.ArtFonts.SerifPaths"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.ArtResources.SpritePrefixes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.AvatarArt.Backdrops"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.AvatarArt.Hairs"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.AvatarArt.Shirts"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.AvatarArt.Skins"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.GameArt.Suits"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.GameIcon.Sizes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.LobbyBannerArt.Banners"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.LobbyBannerArt.Slots"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.MusicComposer.MajorProgressions"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.MusicComposer.MinorProgressions"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.MusicComposer.Rhythms"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.Notes.Major"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.Notes.Minor"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.Osc.Table"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.SoundLibrary.Effects"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.SoundLibrary.Music"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.SymbolPainter.RankHues"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.SymbolPainter.RankLetters"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.ThemeCatalog.Themes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Art.UiArt.IconNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Core.CreditsLedger.AllSources"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Core.GameDate.FirstThirtyNeedExp"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Core.GameDate.MaxBetSteps"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Core.GameDate.NeedExpCycle"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Core.StoredValues.Inv"] = "the invariant culture, read-only",
        ["Reelhaven.Engine.LevelState.AllControls"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.LevelState.AllStates"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.LevelState.ControlNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.LevelState.StateNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.MachineCatalog.DefaultCatalog"] = "the shipped catalogue: the machine files beside the program, read once and only read",
        ["Reelhaven.Engine.MachineFileChecks.Inv"] = "the invariant culture, read-only",
        ["Reelhaven.Engine.MachineFileShape.Inv"] = "the invariant culture, read-only",
        ["Reelhaven.Engine.RoundRecorder.RoundPays"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.RoundRecovery.QuietMessages"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Engine.TicketPool.ModSteps"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Fx.CelebrationLook.Big"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Fx.CelebrationLook.FiveOfKind"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Fx.CelebrationLook.Mega"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Fx.CelebrationLook.Super"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Fx.WinningLinesBuilder.Colours"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Machines.AnimatedWinSpec.Level12"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Machines.AnimatedWinSpec.Level18"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Machines.AnimatedWinSpec.Level19"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Machines.AnimatedWinSpec.Level20"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Machines.Level10Rule.Divisors"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Machines.Level6CTL.colorWild"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Machines.MachineControllers.Catalogued"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.FlipCoinRules.BoardTimes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.FruitMachineTable.Kinds"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.FruitMachineTable.Ring"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.FruitMachineTable.WinValues"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.MiniGameSprites.AtlasGate"] = "the lock that makes the boards' atlas once; it holds nothing",
        ["Reelhaven.MiniGame.MiniGameSprites.atlas"] = "a cache of fixed data: the boards' pictures, the same for every game, made once per process (read back from the first warming game's art cache, else drawn)",
        ["Reelhaven.MiniGame.MiniGameSprites.FlipBoardTimes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.MiniGame.MiniGameSprites.Missing"] = "a fixed description made once where it is declared; its members are only read",
        ["Reelhaven.Progression.AchiDate.Suffixes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.AchisCTL.BalanceIds"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.AchisCTL.CounterIds"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.AdBreak.ShownKinds"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.BigBonusWheels.BetSegments"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.BigBonusWheels.BonusSegments"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.BigBonusWheels.CollectSegments"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.BigBonusWheels.SpinTimes"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.DailyChests.Table"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.DailySpinPrizes.MinSpin"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.DailySpinPrizes.StopTable"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.DayCalendar.PopupOrder"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.EconomyTables.SaleMultiples"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.LevelUpRewards.listLevelUpCoinData"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.LoginBonus.Rewards"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.MachineUnlocks.UnlockOrder"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.Bundles"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.PackPoints"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.Packs"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.PriceLabels"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.ProductsCost"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopProducts.Registered"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.ShopView.VecY"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.UILevelUpForm.RatingLevels"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.UnLockLevelMachine.SlotPositions"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.VipTable.CMarray"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.VipTable.MaxSpin"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Progression.VipTable.NeedExp"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.LobbyBannersBuilder.Left"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.LobbyBannersBuilder.Right"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneAssets.SharedSounds"] = "a cache of fixed data: the game's own sounds, synthesised once from fixed recipes; a game with a data folder has its own library",
        ["Reelhaven.Scenes.MachineSceneRobot.AchievementsVisit"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.HistoryVisit"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.LeaderboardsVisit"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.MenuVisit"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.ScreenButtons"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.VipVisit"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Scenes.MachineSceneRobot.Visits"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.ControlsPage.Keys"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.FormTemplates.Paths"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.LobbyGrid.DoubleSizeMachines"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.ProfileNames.RandFirstNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.ProfileNames.RandLastNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.ProfileNames.RandSpecialNames"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.SalePopupsTemplate.Popups"] = "a fixed table of the game, filled where it is declared and only read",
        ["Reelhaven.Ui.UIUserInfo.randSpecialNames"] = "a fixed table of the game, filled where it is declared and only read",
    };

    // The game and its rule model.
    private static readonly Assembly[] GameAssemblies = [typeof(GameContext).Assembly, typeof(TicketPool).Assembly];

    /// <summary>
    /// Judges the declared type of a field, not the value in it. An array fails, since its elements
    /// can be replaced even when the field is read-only, and so does an interface such as
    /// IReadOnlyList; such tables need an entry in Allowed. The vectors are named one by one
    /// because they are not declared as readonly structs. Tuples are checked part by part: (int,
    /// string) passes, (int, int[]) does not. The collections pass by their generic definition
    /// alone, because the last &amp;&amp; binds tighter than || and applies the inner check only to
    /// Nullable.
    /// </summary>
    private static bool Unchanging(Type t) =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t == typeof(DateTime) || t == typeof(TimeSpan) || t == typeof(Type)
        || t == typeof(System.Numerics.Vector2) || t == typeof(System.Numerics.Vector3) || t == typeof(Color)
        || typeof(Delegate).IsAssignableFrom(t)
        || (t.IsValueType && t.IsDefined(typeof(IsReadOnlyAttribute)))
        || (t.IsValueType && t.FullName?.StartsWith("System.ValueTuple`", StringComparison.Ordinal) == true && t.GetGenericArguments().All(Unchanging))
        || (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(HostSlot<>)
            || t.GetGenericTypeDefinition() == typeof(ImmutableArray<>)
            || t.GetGenericTypeDefinition() == typeof(FrozenSet<>)
            || t.GetGenericTypeDefinition() == typeof(FrozenDictionary<,>)
            || t.GetGenericTypeDefinition() == typeof(ImmutableDictionary<,>)
            || t.GetGenericTypeDefinition() == typeof(ImmutableList<>)
            || t.GetGenericTypeDefinition() == typeof(System.Collections.ObjectModel.ReadOnlyCollection<>)
            || t.GetGenericTypeDefinition() == typeof(Nullable<>) && Unchanging(t.GetGenericArguments()[0])));

    /// <summary>
    /// Looks at every type of both assemblies, nested and private ones included, since GetTypes
    /// returns them all. Offenders are gathered first and asserted once at the end, so one run
    /// names all the fields to be dealt with instead of stopping at the first.
    /// </summary>
    [Fact]
    public void The_game_keeps_no_changeable_state_in_static_fields()
    {
        var offenders = new List<string>();
        foreach (Type type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            // The regular-expression source generator's own types are not the game's, nor are the
            // JSON generator's contexts (read-only options and the one instance each makes of itself).
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Namespace?.StartsWith("System.", StringComparison.Ordinal) == true
                || type.IsSubclassOf(typeof(System.Text.Json.Serialization.JsonSerializerContext)))
            {
                // Leaves out the type with all its fields, whereas the test inside the next loop
                // leaves out single fields. A type without a namespace is still examined: its null
                // namespace makes the comparison with true come out false.
                continue;
            }

            // Public and NonPublic are both needed, because reflection returns only the
            // visibilities it is asked for and a private table counts as much as a public one.
            // DeclaredOnly ties a field to the type that declares it, and that type's name is what
            // the keys in Allowed are built from.
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Constants are literals and cannot be assigned. Enum members are static literal
                // fields as well, so without this check each of them would have to pass the type
                // test further down. A name containing '<' cannot be written in C# source; such
                // fields are made by the compiler, for example to cache a lambda.
                if (field.IsLiteral || field.IsDefined(typeof(CompilerGeneratedAttribute)) || field.Name.Contains('<', StringComparison.Ordinal))
                {
                    continue;
                }

                // This is the exact form of the keys in Allowed: namespace, type and field joined
                // by dots, as in "Reelhaven.Core.GameDate.MaxBetSteps". For a nested type,
                // FullName puts a '+' between the outer and the inner name, so a key for one of
                // its fields has to be written with the '+' too.
                string name = type.FullName + "." + field.Name;
                // Both halves of the first condition are needed. A static int has an unchanging
                // type but can be assigned again, and a static readonly int[] cannot be assigned
                // again but its elements can; both end up as offenders. A static readonly string
                // passes. A key in Allowed overrides both halves, which is how a cache that is
                // filled later gets through.
                if ((field.IsInitOnly && Unchanging(field.FieldType)) || Allowed.ContainsKey(name))
                {
                    continue;
                }

                // The ending tells which half failed. With "(readonly)" the field itself is fixed
                // and its type is the trouble; without it the field can be assigned again,
                // whatever its type. The type is given by its short name, so an array of int reads
                // "Int32[]".
                offenders.Add(name + " : " + field.FieldType.Name + (field.IsInitOnly ? " (readonly)" : string.Empty));
            }
        }

        // Sorted, because reflection promises no order for types or fields; the same offenders
        // thus give the same message on each run.
        Assert.True(offenders.Count == 0, "static fields that can change:\n" + string.Join("\n", offenders.Order()));
    }

    /// <summary>
    /// The counterpart of the test above, which never notices a key that matches nothing. A field
    /// that is renamed or moved makes both tests speak up: the new name turns up there as an
    /// offender and the old key fails here. This test asks only that the field exists and has a
    /// reason, not that it still needs its entry.
    /// </summary>
    [Fact]
    public void Every_allowed_field_is_still_there_and_says_why()
    {
        // Allowed is filled through its indexer, so a key written twice does not throw: the later
        // reason replaces the earlier one and the loop meets the key once. The assertions stand
        // inside the loop, so the first bad entry ends the test.
        foreach ((string name, string reason) in Allowed)
        {
            // A field name contains no dot, so the last one is where the type ends.
            // "Reelhaven.Core.GameDate.MaxBetSteps" splits into the type "Reelhaven.Core.GameDate"
            // and the field "MaxBetSteps".
            int dot = name.LastIndexOf('.');
            // A key does not say which assembly its type is in, so both are asked and the first
            // hit is taken. Assembly.GetType returns null for an unknown name instead of throwing,
            // which lets the search go on to the next one. The match is case-sensitive.
            Type? type = GameAssemblies.Select(a => a.GetType(name[..dot])).FirstOrDefault(t => t is not null);
            // A missing type and a missing field both come out as null here and give the same
            // message. The search covers static fields, so one that has become an instance field
            // counts as gone, while one turned into a constant is still found, because constants
            // are static too.
            Assert.True(type?.GetField(name[(dot + 1)..], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is not null, name + " is gone: take it off the list");
            // Only this test reads the reasons; the search for offenders looks at the keys alone.
            // A reason of nothing but spaces counts as none.
            Assert.False(string.IsNullOrWhiteSpace(reason), name + " needs its reason");
        }
    }
}
