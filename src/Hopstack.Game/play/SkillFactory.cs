using System.Globalization;

/// <summary>
/// Turns the chosen character's skills into the three rules of a round: the block width for a base size, the
/// shrink rule that judges a tap and keeps part of the width, and the judgement zones the timing bar draws. A
/// character record that breaks the table's rules is reported once and its broken slot keeps the base rule.
/// </summary>
public sealed class SkillFactory : Singleton<SkillFactory>
{
    internal SetBlockSize? setBlockSize;
    internal BlockSizeDown? blockSizeDown;
    internal CriteriaGet? criteriaGet;
    internal readonly float[] sizeDownCriteria = [0.3f, 0.7f];
    internal readonly float[] sizeDownValue = [1f, 0.8f];
    internal readonly float sizeDownDefault = 0.6f;

    // Scratch tables of the shrink variants, so a tap allocates nothing; they are rebuilt on every call.
    private readonly float[] scratchCriteria = new float[2];
    private readonly float[] scratchValues = new float[2];

    /// <summary>Kinds of skill id, told apart by the range the id falls in.</summary>
    public enum SkillType
    {
        /// <summary>Not a skill.</summary>
        None = 0,

        /// <summary>Changes the block width.</summary>
        SetBlockSize = 1,

        /// <summary>Changes the shrink rule (and the zones).</summary>
        BlockSizeDown = 2,

        /// <summary>A reward skill; it changes nothing in a round.</summary>
        RewardSignature = 3,
    }

    /// <summary>Builds the three rules for the character <paramref name="characterID"/>.</summary>
    public void Set(int characterID)
    {
        var data = DataManager.Instance?.GetCharacterData(characterID);
        Refresh();
        if (data is null)
        {
            Report($"{DataManager.CharacterTable}: no record with id {characterID}; the base skills apply");
        }
        else
        {
            ReadSkills(data);
        }

        setBlockSize ??= CreateSetBlockSize(-1, 0f);
        blockSizeDown ??= CreateBlockSizeDown(-1, 0f);
        criteriaGet ??= CreateDecisionSizeGet(-1, 0f);
    }

    /// <summary>Empties the three slots.</summary>
    public void Refresh()
    {
        setBlockSize = null;
        blockSizeDown = null;
        criteriaGet = null;
    }

    /// <summary>
    /// The judgement itself: the first zone whose bound holds the marker's distance from the centre wins and gives
    /// its multiplier; outside every zone the judgement is the number of zones and the multiplier the default.
    /// </summary>
    internal static float PercentPerMagnification(float percent, float[] criteria, float[] values, float @default, ref int decision)
    {
        var d = MathF.Abs(2f * percent - 1f);
        for (var i = 0; i < criteria.Length; i++)
        {
            if (d <= criteria[i])
            {
                decision = i;
                return values[i];
            }
        }

        decision = criteria.Length;
        return @default;
    }

    private static Vector3 Shrunk(Vector3 nowSize, float m) => new(nowSize.X * m, nowSize.Y, 0f);

    private void ReadSkills(CharacterData data)
    {
        var ids = data.skillID.Split(Common.SplitWord.IDs);
        var values = data.skillValue.Split(Common.SplitWord.Values);
        for (var i = 0; i < ids.Length; i++)
        {
            if (!int.TryParse(ids[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Report($"{DataManager.CharacterTable}: record {data.id}: field skillID: '{ids[i]}' at position {i} is not a skill id; it is skipped");
                continue;
            }

            var type = new SkillController(id).type;
            if (type is not (SkillType.SetBlockSize or SkillType.BlockSizeDown))
            {
                continue;
            }

            if (i >= values.Length ||
                !float.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                var text = i < values.Length ? $"'{values[i]}'" : "nothing";
                Report($"{DataManager.CharacterTable}: record {data.id}: field skillValue: {text} at position {i} is no value for skill {id}; the base rule applies");
                value = 0f;
                id = -1;
            }

            if (type == SkillType.BlockSizeDown)
            {
                blockSizeDown = CreateBlockSizeDown(id, value);
                criteriaGet = CreateDecisionSizeGet(id, value);
            }
            else
            {
                setBlockSize = CreateSetBlockSize(id, value);
            }
        }
    }

    private void Report(string line) => Engine.Log.WriteOnce(line, "Data error: " + line);

    private SetBlockSize CreateSetBlockSize(int id, float value) => new(value, id switch
    {
        1001 => SetBlockSize_Increase,
        1002 => SetBlockSize_Decrease,
        _ => SetBlockSize_Base,
    });

    private BlockSizeDown CreateBlockSizeDown(int id, float value) => new(value, id switch
    {
        1101 => BlockSizeDown_DownLess,
        1102 => BlockSizeDown_DownMost,
        1103 => BlockSizeDown_CriteriaLess,
        1104 => BlockSizeDown_CriteriaMost,
        1105 => BlockSizeDown_PenaltyBarrier,
        _ => BlockSizeDown_Base,
    });

    private CriteriaGet CreateDecisionSizeGet(int id, float value) => new(value, id switch
    {
        1103 => CriteriaGet_Less,
        1104 => CriteriaGet_Most,
        _ => CriteriaGet_Base,
    });

    private void SetBlockSize_Base(Vector2 baseSize, ref Vector2 size, float value) => size = baseSize;

    private void SetBlockSize_Increase(Vector2 baseSize, ref Vector2 size, float value) => size = new Vector2(baseSize.X * value, baseSize.Y);

    private void SetBlockSize_Decrease(Vector2 baseSize, ref Vector2 size, float value) => size = new Vector2(baseSize.X * (1f - value), baseSize.Y);

    private Vector3 BlockSizeDown_Base(Vector3 nowSize, float percent, float value, ref int decision) =>
        Shrunk(nowSize, PercentPerMagnification(percent, sizeDownCriteria, sizeDownValue, sizeDownDefault, ref decision));

    private Vector3 BlockSizeDown_DownLess(Vector3 nowSize, float percent, float value, ref int decision)
    {
        for (var i = 0; i < sizeDownValue.Length; i++)
        {
            scratchValues[i] = sizeDownValue[i] + (1f - sizeDownValue[i]) * value;
        }

        var outside = sizeDownDefault + (1f - sizeDownDefault) * value;
        return Shrunk(nowSize, PercentPerMagnification(percent, sizeDownCriteria, scratchValues, outside, ref decision));
    }

    private Vector3 BlockSizeDown_DownMost(Vector3 nowSize, float percent, float value, ref int decision)
    {
        for (var i = 0; i < sizeDownValue.Length; i++)
        {
            scratchValues[i] = sizeDownValue[i] - (1f - sizeDownValue[i]) * value;
        }

        var outside = sizeDownDefault - (1f - sizeDownDefault) * value;
        return Shrunk(nowSize, PercentPerMagnification(percent, sizeDownCriteria, scratchValues, outside, ref decision));
    }

    private Vector3 BlockSizeDown_CriteriaLess(Vector3 nowSize, float percent, float value, ref int decision)
    {
        for (var i = 0; i < sizeDownCriteria.Length; i++)
        {
            scratchCriteria[i] = Less(sizeDownCriteria[i], value);
        }

        return Shrunk(nowSize, PercentPerMagnification(percent, scratchCriteria, sizeDownValue, sizeDownDefault, ref decision));
    }

    private Vector3 BlockSizeDown_CriteriaMost(Vector3 nowSize, float percent, float value, ref int decision)
    {
        for (var i = 0; i < sizeDownCriteria.Length; i++)
        {
            scratchCriteria[i] = Most(sizeDownCriteria[i], value);
        }

        return Shrunk(nowSize, PercentPerMagnification(percent, scratchCriteria, sizeDownValue, sizeDownDefault, ref decision));
    }

    /// <summary>Only taps left of the first bound can be judged, and only with a chance of the skill value; the rest change nothing.</summary>
    private Vector3 BlockSizeDown_PenaltyBarrier(Vector3 nowSize, float percent, float value, ref int decision)
    {
        if (percent >= sizeDownCriteria[0])
        {
            return nowSize;
        }

        return Engine.Random.Range(0f, 1f) >= value ? nowSize : BlockSizeDown_DownMost(nowSize, percent, value, ref decision);
    }

    private static float Less(float c, float v) => c - (1f - c) * v;

    private static float Most(float c, float v) => c + (1f - c) * v;

    private float[] CriteriaGet_Base(float value) => sizeDownCriteria;

    private float[] CriteriaGet_Less(float value)
    {
        var bounds = new float[sizeDownCriteria.Length];
        for (var i = 0; i < bounds.Length; i++)
        {
            bounds[i] = Less(sizeDownCriteria[i], value);
        }

        return bounds;
    }

    private float[] CriteriaGet_Most(float value)
    {
        var bounds = new float[sizeDownCriteria.Length];
        for (var i = 0; i < bounds.Length; i++)
        {
            bounds[i] = Most(sizeDownCriteria[i], value);
        }

        return bounds;
    }

    /// <summary>Classifies one skill id by its range.</summary>
    public sealed class SkillController
    {
        internal const int ValueRange = 100;
        internal const int SetBlockSize = 1000;
        internal const int BlockSizeDown = 1100;
        internal const int DecisionSizeGet = 1100;
        internal const int Reward = 1200;

        internal int id;
        internal SkillType type;

        /// <summary>Classifies <paramref name="id"/>.</summary>
        public SkillController(int id)
        {
            this.id = id;
            type = Verification(id);
        }

        /// <summary>The kind of the skill id.</summary>
        public static SkillType Verification(int id)
        {
            if (InRange(SetBlockSize, SetBlockSize + ValueRange, id))
            {
                return SkillType.SetBlockSize;
            }

            if (InRange(BlockSizeDown, BlockSizeDown + ValueRange, id))
            {
                return SkillType.BlockSizeDown;
            }

            return InRange(Reward, Reward + ValueRange, id) ? SkillType.RewardSignature : SkillType.None;
        }

        private static bool InRange(int min, int max, int value) => min <= value && value < max;
    }

    /// <summary>The block-width rule: a skill value and the variant it feeds.</summary>
    public sealed class SetBlockSize(float value, SetBlockSize.RunF function)
    {
        internal float value = value;
        internal RunF function = function;

        /// <summary>A block-width variant.</summary>
        public delegate void RunF(Vector2 baseSize, ref Vector2 size, float value);

        /// <summary>Writes the width the skill gives for <paramref name="baseSize"/> into <paramref name="size"/>.</summary>
        public void Invoke(Vector2 baseSize, ref Vector2 size) => function(baseSize, ref size, value);
    }

    /// <summary>The shrink rule: a skill value and the variant it feeds.</summary>
    public sealed class BlockSizeDown(float value, BlockSizeDown.RunF function)
    {
        internal float value = value;
        internal RunF function = function;

        /// <summary>A shrink variant.</summary>
        public delegate Vector3 RunF(Vector3 nowSize, float percent, float value, ref int decision);

        /// <summary>The new size for a bar reading; the judgement goes into <paramref name="decision"/> (left alone when none is made).</summary>
        public Vector3 Invoke(Vector3 nowSize, float percent, ref int decision) => function(nowSize, percent, value, ref decision);
    }

    /// <summary>The zone-bounds rule: a skill value and the variant it feeds.</summary>
    public sealed class CriteriaGet(float value, CriteriaGet.RunF function)
    {
        internal float value = value;
        internal RunF function = function;

        /// <summary>A zone-bounds variant.</summary>
        public delegate float[] RunF(float value);

        /// <summary>The zone bounds, innermost first.</summary>
        public float[] Invoke() => function(value);
    }
}
