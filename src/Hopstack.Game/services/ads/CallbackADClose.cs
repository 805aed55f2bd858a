/// <summary>The close action of a rewarded-advertisement request.</summary>
public delegate void CallbackADClose();
