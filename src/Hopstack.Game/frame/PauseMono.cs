/// <summary>A marker behaviour with no fields and no operations.</summary>
public sealed class PauseMono : Behaviour
{
}
