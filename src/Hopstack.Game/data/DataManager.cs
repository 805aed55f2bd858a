using System.Globalization;

/// <summary>
/// Owns the block, background and character tables: reads them once from their JSON texts, keeps them by id and
/// turns records into the assets they name. A malformed table or record is reported once, naming the table, the
/// record and the field; the game goes on with what could be read.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    internal const string BlockTable = "data/Block.json";
    internal const string BackgroundTable = "data/Background.json";
    internal const string CharacterTable = "data/Character.json";

    internal string? blockData;
    internal string? backgroundData;
    internal string? characterData;
    internal Dictionary<int, BlockData> blockDatas = [];
    internal Dictionary<int, List<Sprite>>? blockSprites;
    internal Dictionary<int, BackgroundData> backgroundDatas = [];
    internal Dictionary<int, CharacterData> characterDatas = [];
    internal bool initFlag;

    /// <summary>The block look with this id, or null.</summary>
    public BlockData? GetBlockData(int id)
    {
        Init();
        return blockDatas.GetValueOrDefault(id);
    }

    /// <summary>
    /// The block look's colours, a new array: every colour of a gradation look in order, the one colour of a
    /// multiple-picture look; null for an unknown id. A colour that cannot be read is reported and drawn white.
    /// </summary>
    public Color[]? GetBlockColors(int id)
    {
        var record = GetBlockData(id);
        if (record is null)
        {
            return null;
        }

        if (record.blockType != BlockType.Gradation)
        {
            return [ParseColor(record, record.colors)];
        }

        var pieces = record.colors.Split(Common.SplitWord.JsonColors);
        var colors = new Color[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            colors[i] = ParseColor(record, pieces[i]);
        }

        return colors;
    }

    /// <summary>The block look's picture for <paramref name="index"/> (cycling through a multiple-picture look), or null.</summary>
    public Sprite? GetBlockSprite(int id, int index)
    {
        Init();
        blockSprites ??= [];
        if (blockSprites.TryGetValue(id, out var cached))
        {
            return Pick(cached, index);
        }

        var record = GetBlockData(id);
        if (record is null)
        {
            return null;
        }

        if (record.blockType == BlockType.Gradation)
        {
            var sprite = LoadBlockPicture(record, record.spriteName);
            if (sprite is not null)
            {
                blockSprites[id] = [sprite];
            }

            return sprite;
        }

        var list = new List<Sprite>();
        foreach (var name in record.spriteName.Split(Common.SplitWord.JsonSprite))
        {
            var sprite = LoadBlockPicture(record, name);
            if (sprite is not null)
            {
                list.Add(sprite);
            }
        }

        blockSprites[id] = list;
        return Pick(list, index);
    }

    /// <summary>The background with this id, or null.</summary>
    public BackgroundData? GetBackgroundData(int id)
    {
        Init();
        return backgroundDatas.GetValueOrDefault(id);
    }

    /// <summary>A new instance of the background's template, or null (a missing template is reported once).</summary>
    public SceneObject? GetBackgroundObject(int id)
    {
        var record = GetBackgroundData(id);
        if (record is null)
        {
            return null;
        }

        var path = Common.Path.BackgroundObject + record.ObjectName;
        var template = Engine.Assets.LoadTemplate(path);
        if (template is null)
        {
            Report($"{BackgroundTable}: record {id}: field ObjectName: no background template '{path}'");
            return null;
        }

        return template.Instantiate();
    }

    /// <summary>The background's preview picture, or null.</summary>
    public Sprite? GetBackgroundSprite(int id) =>
        GetBackgroundData(id) is { } record ? Engine.Assets.LoadSprite(Common.Path.BackgroundSprite + record.ObjectName) : null;

    /// <summary>Every background in table order, in a new list.</summary>
    public List<BackgroundData> GetAllBackgroundData()
    {
        Init();
        return [.. backgroundDatas.Values];
    }

    /// <summary>The character with this id, or null.</summary>
    public CharacterData? GetCharacterData(int id)
    {
        Init();
        return characterDatas.GetValueOrDefault(id);
    }

    /// <summary>The character's preview picture, or null.</summary>
    public Sprite? GetCharacterSprite(int id) =>
        GetCharacterData(id) is { } record ? Engine.Assets.LoadSprite(Common.Path.CharacterSprite + record.resourceName) : null;

    /// <summary>Every character in table order, in a new list.</summary>
    public List<CharacterData> GetAllCharacterData()
    {
        Init();
        return [.. characterDatas.Values];
    }

    /// <summary>The character's skeleton data, or null.</summary>
    public SkeletonData? GetCharacterSpine(int id) =>
        GetCharacterData(id) is { } record
            ? Engine.Assets.LoadSkeleton(Common.Path.SpineData + record.resourceName + Common.Path.SkeletonData)
            : null;

    /// <summary>Reports a data error once.</summary>
    internal void Report(string line) => Engine.Log.WriteOnce(line, "Data error: " + line);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (!IsDestroyed)
        {
            Init();
        }
    }

    private static Sprite? Pick(List<Sprite> list, int index) => list.Count == 0 ? null : list[((index % list.Count) + list.Count) % list.Count];

    private void Init()
    {
        if (initFlag)
        {
            return;
        }

        initFlag = true;
        blockDatas = Read<BlockData>(blockData, BlockTable, r => r.id);
        backgroundDatas = Read<BackgroundData>(backgroundData, BackgroundTable, r => r.id);
        characterDatas = Read<CharacterData>(characterData, CharacterTable, r => r.id);
    }

    private Dictionary<int, T> Read<T>(string? text, string table, Func<T, int> idOf)
    {
        var map = new Dictionary<int, T>();
        if (text is null)
        {
            Report($"{table}: the table is missing");
            return map;
        }

        T[] records;
        try
        {
            records = JsonHelper.FromJson<T>(text, table);
        }
        catch (JsonRecordException e)
        {
            Report(e.Message);
            return map;
        }

        foreach (var record in records)
        {
            // The first record with an id wins; later duplicates are dropped.
            map.TryAdd(idOf(record), record);
        }

        return map;
    }

    private Color ParseColor(BlockData record, string text)
    {
        var parts = text.Split(Common.SplitWord.JsonColor);
        if (parts.Length >= 3 &&
            float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var r) &&
            float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var g) &&
            float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var b))
        {
            return new Color(r, g, b, 1f);
        }

        Report($"{BlockTable}: record {record.id}: field colors: '{text}' is not a colour r_g_b; drawing it white");
        return Color.White;
    }

    private Sprite? LoadBlockPicture(BlockData record, string name)
    {
        var path = Common.Path.BlockSprite + name;
        var sprite = Engine.Assets.LoadSprite(path);
        if (sprite is null)
        {
            Report($"{BlockTable}: record {record.id}: field spriteName: no picture '{path}'");
        }

        return sprite;
    }
}
