using System.Collections.Concurrent;
using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. Names are resource paths under
/// the sound folder ("UI/UI_Button", "UI/bet/PI_bet3", "Effect/EF_CardStop", "Bgm/Level01").
/// Effects are small and quick to make; music loops (one per machine, the lobby's, the free
/// spins' and the jackpot fanfare) are big and made only when asked for. With a cache folder,
/// finished sounds are kept there and read back on later starts. Thread-safe.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Bump when the cache file format changes.</summary>
    public const int Version = 1;

    private static readonly Dictionary<string, Func<SoundBuffer>> Effects = BuildEffects();
    private static readonly Dictionary<string, Func<SoundBuffer>> Music = BuildMusic();
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly SoundCache cache;
    private int made;
    private int loaded;

    /// <param name="cacheFolder">Where finished sounds are kept between starts (see <see cref="CacheFolderFor"/>); null keeps none.</param>
    public SoundLibrary(string? cacheFolder = null)
    {
        cache = new SoundCache(cacheFolder);
    }

    /// <summary>Sounds synthesised by this library so far.</summary>
    public int Made => Volatile.Read(ref made);

    /// <summary>Sounds read back from the cache so far.</summary>
    public int Loaded => Volatile.Read(ref loaded);

    public const string LobbyMusic = "Bgm/Lobby";
    public const string FreeSpinMusic = "Bgm/FreeSpin";
    public const string JackpotMusic = "Bgm/Jackpot";
    public const string MiniGameMusic = "Bgm/MiniGame";
    public const string XCoinsMusic = "Bgm/XCoins";
    public const string CupsMusic = "Bgm/Cups";
    public const string FlipCoinMusic = "Bgm/FlipCoin";
    public const string SpaceShipMusic = "Bgm/SpaceShip";

    /// <summary>The one-shot effects, in a stable order.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = [.. Effects.Keys];

    /// <summary>The music loops, in a stable order.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = [.. Music.Keys];

    /// <summary>The cache folder under a data folder: "cache/sound-v{Version}".</summary>
    public static string CacheFolderFor(string dataFolder) =>
        Path.Combine(dataFolder, "cache", "sound-v" + Version.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The sounds a scene plays, to make on a worker while the loading scene shows: every effect,
    /// and the music of the scene ("LevelNN": its own loop and every loop that is not another
    /// scene's, the free spins', the jackpot's and the bonus games', whose boards are built with
    /// the machine; anything else: the lobby's).
    /// </summary>
    public static IReadOnlyList<string> NamesForScene(string sceneName)
    {
        var names = new List<string>(EffectNames);
        if (!Music.ContainsKey(MusicFor(sceneName)) || MusicFor(sceneName) == LobbyMusic)
        {
            names.Add(LobbyMusic);
            return names;
        }

        foreach (string music in MusicNames)
        {
            bool anotherScenes = music == LobbyMusic || (IsSceneMusic(music) && music != MusicFor(sceneName));
            if (!anotherScenes)
            {
                names.Add(music);
            }
        }

        return names;
    }

    // "Bgm/LevelNN": one machine's own loop.
    private static bool IsSceneMusic(string music) =>
        music.StartsWith("Bgm/Level", StringComparison.Ordinal) && music.Length == "Bgm/Level".Length + 2 && char.IsAsciiDigit(music[^1]) && char.IsAsciiDigit(music[^2]);

    /// <summary>Makes (or reads back) the named sounds now, several at once; unknown names are skipped.</summary>
    public void Prepare(IEnumerable<string> names) => Parallel.ForEach(names, n => Get(n));

    /// <summary>A machine's music, by its scene name ("Level07" → "Bgm/Level07").</summary>
    public static string MusicFor(string sceneKey) => "Bgm/" + sceneKey;

    public static bool IsMusic(string name) => Music.ContainsKey(name);

    public static bool Has(string name) => Effects.ContainsKey(name) || Music.ContainsKey(name);

    /// <summary>The clip of that name, made on first use; null (and nothing played) for an unknown name.</summary>
    public AudioClip? Get(string name)
    {
        if (!Effects.TryGetValue(name, out Func<SoundBuffer>? recipe) && !Music.TryGetValue(name, out recipe))
        {
            return null;
        }

        Func<SoundBuffer> r = recipe;
        bool music = Music.ContainsKey(name);
        Lazy<AudioClip> lazy = clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n, r, music), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }

    /// <summary>Every effect clip (made now), and the music loops too when asked.</summary>
    public IEnumerable<(string name, object asset)> AllAssets(bool includeMusic = false)
    {
        var names = new List<string>(EffectNames);
        if (includeMusic)
        {
            names.AddRange(MusicNames);
        }

        Parallel.ForEach(names, n => Get(n));
        foreach (string n in names)
        {
            yield return (n, Get(n)!);
        }
    }

    private AudioClip Make(string name, Func<SoundBuffer> recipe, bool music)
    {
        // Music is streamed from its cache file, never held whole: a loop is megabytes, and a
        // machine keeps half a dozen of them ready (its own, the free spins', the bonus games').
        AudioClip? kept = music ? cache.TryOpenStreamed(name, () => ReadBack(name, recipe)) : cache.TryLoad(name);
        if (kept is not null)
        {
            Interlocked.Increment(ref loaded);
            return kept;
        }

        AudioClip clip = Synthesise(name, recipe, music);
        return cache.Store(clip) && music ? cache.Streamed(clip, () => ReadBack(name, recipe)) : clip;
    }

    private AudioClip Synthesise(string name, Func<SoundBuffer> recipe, bool music)
    {
        SoundBuffer buffer = recipe();
        AudioClip clip = music ? buffer.ToClip(name, 0.8f, 0.008f) : buffer.ToClip(name, EffectPeak(name));
        Interlocked.Increment(ref made);
        return clip;
    }

    /// <summary>A streamed clip's samples whole (tools and tests ask): its file, or made again when that has gone bad.</summary>
    private short[] ReadBack(string name, Func<SoundBuffer> recipe)
    {
        if (cache.TryLoad(name) is { } read)
        {
            return read.Samples;
        }

        if (cache.PathFor(name) is { } path && !File.Exists(path))
        {
            Log.Warning($"Sound '{name}' is no longer in the sound cache; making it again.");
        }

        AudioClip clip = Synthesise(name, recipe, music: true);
        cache.Store(clip);
        return clip.Samples;
    }

    /// <summary>
    /// Every effect is normalised, but not to the same level: taps and bet steps sit under the
    /// celebrations, which are the loudest things the game plays.
    /// </summary>
    private static float EffectPeak(string name) => name switch
    {
        "UI/UI_Button" or "UI/UI_Button2" or "Effect/Tick" or "Effect/EF_fanpai" => 0.55f,
        "Effect/free_spin_accelerate" or "Effect/OK" or "Effect/wow" => 0.65f,
        _ when name.StartsWith("UI/bet/PI_bet", StringComparison.Ordinal) => 0.6f,
        _ when name.StartsWith("UI/", StringComparison.Ordinal) => 0.75f,
        _ => 0.89f,
    };

    private static Dictionary<string, Func<SoundBuffer>> BuildEffects()
    {
        var e = new Dictionary<string, Func<SoundBuffer>>(StringComparer.Ordinal)
        {
            ["UI/UI_Button"] = UiSounds.Button,
            ["UI/UI_Button2"] = UiSounds.Button2,
            ["UI/UI_Spin"] = UiSounds.Spin,
            ["UI/UI_Spin2"] = UiSounds.Spin2,
            ["UI/UI_FormShow"] = UiSounds.FormShow,
            ["UI/UI_FormShow2"] = UiSounds.FormShow2,
            ["UI/set"] = UiSounds.Button2,
            ["UI/bet/global_max_bet"] = UiSounds.MaxBet,
            ["Effect/EF_Baozi"] = EffectSounds.Firecracker,
            ["Effect/EF_BigWin"] = WinSounds.BigWin,
            ["Effect/EF_CardStop"] = EffectSounds.CardStop,
            ["Effect/EF_fanpai"] = EffectSounds.CardFlip,
            ["Effect/EF_FiveOfKind"] = EffectSounds.FiveOfKind,
            ["Effect/EF_FreeSpinAnm"] = EffectSounds.FreeSpinIntro,
            ["Effect/EF_FreeSpinAnm2"] = EffectSounds.FreeSpinOutro,
            ["Effect/EF_KaiBaoXiang"] = EffectSounds.ChestOpen,
            ["Effect/EF_LevelAlienCard"] = EffectSounds.LineUp,
            ["Effect/EF_levelup"] = EffectSounds.LevelUp,
            ["Effect/EF_MegaWin"] = WinSounds.MegaWin,
            ["Effect/EF_ShootSelect"] = EffectSounds.ShootSelect,
            ["Effect/EF_SuperWin"] = WinSounds.SuperWin,
            ["Effect/EF_WinText"] = EffectSounds.WinText,
            ["Effect/OK"] = EffectSounds.Ok,
            ["Effect/wow"] = EffectSounds.Wow,
            ["Effect/free_spin_accelerate"] = EffectSounds.Accelerate,
            ["Effect/effectFlag"] = EffectSounds.Flag,
            ["Effect/jackpotLoop"] = EffectSounds.JackpotLoop,
            ["Effect/xuanzhuanBGM"] = EffectSounds.WheelTurning,
            ["Effect/CardWin"] = EffectSounds.CardWin,
            ["Effect/Coins"] = EffectSounds.Coins,
            ["Effect/Collect"] = EffectSounds.Collect,
            ["Effect/WheelStop"] = EffectSounds.WheelStop,
            ["Effect/Roll"] = EffectSounds.Roll,
            ["Effect/FallDown"] = EffectSounds.FallDown,
            ["Effect/Tick"] = EffectSounds.Tick,
            ["Bgm/freespinFinish"] = WinSounds.FreeSpinFinish,
            ["Effect/DropCoin"] = BonusSounds.DropCoin,
            ["Effect/Boom"] = BonusSounds.Boom,
            ["Effect/ClockBell"] = BonusSounds.ClockBell,
        };
        for (int i = 0; i < UiSounds.BetSteps; i++)
        {
            int step = i;
            e["UI/bet/PI_bet" + step.ToString(System.Globalization.CultureInfo.InvariantCulture)] = () => UiSounds.BetStep(step);
        }

        return e;
    }

    private static Dictionary<string, Func<SoundBuffer>> BuildMusic()
    {
        var m = new Dictionary<string, Func<SoundBuffer>>(StringComparer.Ordinal);
        foreach (MachineTheme theme in ThemeCatalog.All)
        {
            MachineTheme t = theme;
            m[MusicFor(t.Key)] = () => MusicComposer.Compose(MusicComposer.For(t));
        }

        m[LobbyMusic] = () => MusicComposer.Compose(new MusicComposer.Style(65, false, 112, LeadVoice.Bell, 7001, 0.7f));
        m[FreeSpinMusic] = () => MusicComposer.Compose(new MusicComposer.Style(67, false, 132, LeadVoice.Synth, 7002, 1f));
        m[MiniGameMusic] = () => MusicComposer.Compose(new MusicComposer.Style(62, false, 126, LeadVoice.Marimba, 7003, 0.9f));
        m[XCoinsMusic] = () => MusicComposer.Compose(new MusicComposer.Style(64, false, 144, LeadVoice.Synth, 7004, 1f));
        m[CupsMusic] = () => MusicComposer.Compose(new MusicComposer.Style(60, true, 118, LeadVoice.Pluck, 7005, 0.8f));
        m[FlipCoinMusic] = () => MusicComposer.Compose(new MusicComposer.Style(67, false, 120, LeadVoice.Bell, 7006, 0.7f));
        m[SpaceShipMusic] = () => MusicComposer.Compose(new MusicComposer.Style(62, true, 128, LeadVoice.Brass, 7007, 1f));
        m[JackpotMusic] = WinSounds.JackpotFanfare;
        return m;
    }
}
