/// <summary>A factory's return operation, bound to the factory that made the object.</summary>
public delegate void ReturnFactory<in T>(T thisObject);
