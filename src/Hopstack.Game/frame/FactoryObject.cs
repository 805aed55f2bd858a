/// <summary>Base of pooled objects: gives each object a way back to the factory that made it.</summary>
public abstract class FactoryObject<T> : Behaviour where T : FactoryObject<T>
{
    /// <summary>The making factory's return operation; set once, when the object is first made.</summary>
    public ReturnFactory<T>? returnFactory;

    /// <summary>Ends this use of the object: hands it to <see cref="returnFactory"/>, or does nothing without one.</summary>
    public abstract void Return();
}
