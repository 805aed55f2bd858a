/// <summary>
/// Owns the block, background and character tables: reads them once from their JSON texts, keeps them by id and
/// turns records into the assets they name. Bad data is reported once, naming the table, the record and the field,
/// and the game goes on with what could be read: a bad value takes its field's default, a record without a usable
/// id or name is skipped, a table with nothing usable gives way to the built-in records, and the base background,
/// the base character and a block look for every background are always there, so a round always has a field, blocks
/// and a character to show.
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
    /// multiple-picture look; null for an unknown id.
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
            return [BlockColors.Parse(record.colors)];
        }

        var pieces = record.colors.Split(Common.SplitWord.JsonColors);
        var colors = new Color[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            colors[i] = BlockColors.Parse(pieces[i]);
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

    /// <summary>
    /// A new instance of the background's template, or null for an id not in the table. A record whose template is
    /// missing is reported once and shows the base background instead, so the round is not played on black.
    /// </summary>
    public SceneObject? GetBackgroundObject(int id)
    {
        var record = GetBackgroundData(id);
        if (record is null)
        {
            return null;
        }

        var path = Common.Path.BackgroundObject + record.ObjectName;
        if (Engine.Assets.LoadTemplate(path) is { } template)
        {
            return template.Instantiate();
        }

        var line = $"{BackgroundTable}: record {id}: field ObjectName: no background template '{path}'";
        var standIn = id == Common.ID.BaseBackgroundID ? null : GetBackgroundData(Common.ID.BaseBackgroundID);
        var standInTemplate = standIn is null ? null : Engine.Assets.LoadTemplate(Common.Path.BackgroundObject + standIn.ObjectName);
        Report(standInTemplate is null ? line : line + "; the base background shows instead");
        return standInTemplate?.Instantiate();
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
        Action<string> report = Report;
        backgroundDatas = ReadBackgrounds(backgroundData, report);
        characterDatas = DataTable.Read(
            characterData, CharacterTable, CharacterData.Read, CharacterId, BuiltInTables.Characters, Common.ID.BaseCharacterID, "the base character", report);
        blockDatas = DataTable.Read(
            blockData, BlockTable, BlockData.Read, BlockId, BuiltInTables.Blocks, Common.ID.BaseBackgroundID, "the base background's look", report);
        GiveEveryBackgroundALook();
    }

    /// <summary>The ids of the backgrounds the game offers with <paramref name="text"/> as its background table, read as the game reads it.</summary>
    public static List<int> BackgroundIds(string? text) => [.. ReadBackgrounds(text, static _ => { }).Keys];

    private static int BlockId(BlockData record) => record.id;

    private static int BackgroundId(BackgroundData record) => record.id;

    private static int CharacterId(CharacterData record) => record.id;

    private static Dictionary<int, BackgroundData> ReadBackgrounds(string? text, Action<string> report) =>
        DataTable.Read(
            text, BackgroundTable, BackgroundData.Read, BackgroundId, BuiltInTables.Backgrounds, Common.ID.BaseBackgroundID, "the base background", report);

    /// <summary>A background without a block look of its own gets the base look, so its blocks show.</summary>
    private void GiveEveryBackgroundALook()
    {
        var baseLook = blockDatas[Common.ID.BaseBackgroundID];
        foreach (var id in backgroundDatas.Keys)
        {
            if (!blockDatas.ContainsKey(id))
            {
                Report($"{BlockTable}: no block look for background {id}; it uses the base background's look");
                blockDatas[id] = baseLook.For(id);
            }
        }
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
