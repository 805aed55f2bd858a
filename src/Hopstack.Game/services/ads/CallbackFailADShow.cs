/// <summary>Told when a rewarded advertisement fails to show.</summary>
public delegate void CallbackFailADShow();
