using System.Text.Json;
using System.Text.Json.Serialization;

namespace Reelhaven.Engine;

/// <summary>
/// One machine as written in its file under assets/machines: layout, paylines, symbol kinds,
/// draw settings, jackpot bets, controllers, theme and the reel motion. Everything the scene of
/// the machine sets that is data rather than layout.
/// </summary>
public sealed class MachineDefinition
{
    /// <summary>Machine name, "Level01" to "Level22"; also names its scene and its jackpot keys.</summary>
    [JsonPropertyName("name")]
    public string Name { get; set; } = string.Empty;

    /// <summary>Scene number; derived from the name when left out.</summary>
    [JsonPropertyName("sceneIndex")]
    public int SceneIndex { get; set; } = -1;

    [JsonPropertyName("theme")]
    public string Theme { get; set; } = string.Empty;

    /// <summary>Resource name of the machine's music.</summary>
    [JsonPropertyName("music")]
    public string Music { get; set; } = string.Empty;

    [JsonPropertyName("musicVolume")]
    public float MusicVolume { get; set; } = 1f;

    [JsonPropertyName("reels")]
    public int Reels { get; set; }

    [JsonPropertyName("rows")]
    public int Rows { get; set; }

    /// <summary>A hidden cell above each reel (row 0) that spins along.</summary>
    [JsonPropertyName("bufferRow")]
    public bool BufferRow { get; set; } = true;

    /// <summary>A hidden reel left of the window (reel 0), for machines that move columns.</summary>
    [JsonPropertyName("bufferColumn")]
    public bool BufferColumn { get; set; }

    [JsonPropertyName("paylineGroup")]
    public string PaylineGroup { get; set; } = nameof(WinLines.WinLineGroup.Line_5_3_30);

    /// <summary>Tickets per normal kind in the draw pool.</summary>
    [JsonPropertyName("typeBet")]
    public int TypeBet { get; set; } = 10;

    /// <summary>
    /// The long-run return the simulator measured for a new player (credits paid over credits
    /// staked, 0.936 for 93.6%), shown in the pay table; 0 when the machine was never measured.
    /// </summary>
    [JsonPropertyName("returnToPlayer")]
    public double ReturnToPlayer { get; set; }

    /// <summary>Jackpot bet multiples; present on machines that carry the jackpot pools.</summary>
    [JsonPropertyName("jackpot")]
    public JackpotBets? Jackpot { get; set; }

    /// <summary>Names of the machine's controller components, in the order they are added.</summary>
    [JsonPropertyName("controllers")]
    public List<string> Controllers { get; set; } = [];

    /// <summary>Scene-set values of the controllers, by field name.</summary>
    [JsonPropertyName("settings")]
    public Dictionary<string, JsonElement> Settings { get; set; } = [];

    [JsonPropertyName("spinAnmType")]
    public string SpinAnmType { get; set; } = "def";

    [JsonPropertyName("reelMotion")]
    public ReelMotion Motion { get; set; } = new();

    [JsonPropertyName("kinds")]
    public List<KindDefinition> Kinds { get; set; } = [];

    /// <summary>The file the machine was read from, for messages ("Level05.json").</summary>
    [JsonIgnore]
    public string Source { get; set; } = string.Empty;

    /// <summary>The file name messages give: <see cref="Source"/>, or the machine's name with ".json".</summary>
    [JsonIgnore]
    public string SourceName => Source.Length > 0 ? Source : Name + ".json";

    /// <summary>
    /// Why the machine cannot be played (a controller or setting the game does not know; file and
    /// field named), or null. A refused machine stays in the catalogue so the lobby can say so.
    /// </summary>
    [JsonIgnore]
    public string? Refusal { get; set; }

    /// <summary>The same machine without its controllers and settings: its layout, paylines and kinds alone.</summary>
    public MachineDefinition PlainCopy()
    {
        var copy = (MachineDefinition)MemberwiseClone();
        copy.Controllers = [];
        copy.Settings = [];
        copy.Refusal = null;
        return copy;
    }

    public sealed class JackpotBets
    {
        [JsonPropertyName("minorBet")]
        public int MinorBet { get; set; }

        [JsonPropertyName("majorBet")]
        public int MajorBet { get; set; }

        [JsonPropertyName("superBet")]
        public int SuperBet { get; set; }
    }

    /// <summary>How the cells scroll: heights where a cell re-enters and leaves, speed, column delay.</summary>
    public sealed class ReelMotion
    {
        [JsonPropertyName("cardMaxY")]
        public float CardMaxY { get; set; } = 360f;

        [JsonPropertyName("cardMinY")]
        public float CardMinY { get; set; } = -360f;

        [JsonPropertyName("cardMoveSpeed")]
        public float CardMoveSpeed { get; set; } = 3000f;

        [JsonPropertyName("cardStopDelayTime")]
        public float CardStopDelayTime { get; set; } = 0.13f;

        [JsonPropertyName("cellWidth")]
        public float CellWidth { get; set; } = 200f;

        [JsonPropertyName("cellHeight")]
        public float CellHeight { get; set; } = 180f;
    }

    public sealed class KindDefinition
    {
        /// <summary>The kind by its name ("One", "Wild", ...).</summary>
        [JsonPropertyName("kind")]
        public string Kind { get; set; } = string.Empty;

        [JsonPropertyName("name")]
        public string Name { get; set; } = string.Empty;

        [JsonPropertyName("isSepcial")]
        public bool IsSepcial { get; set; }

        [JsonPropertyName("cardValue")]
        public int[] CardValue { get; set; } = [];

        [JsonPropertyName("cardMaxNum")]
        public int CardMaxNum { get; set; }

        [JsonPropertyName("hasWinAnm")]
        public bool HasWinAnm { get; set; } = true;

        [JsonPropertyName("info")]
        public string Info { get; set; } = string.Empty;

        [JsonPropertyName("sprite")]
        public string Sprite { get; set; } = string.Empty;
    }
}
