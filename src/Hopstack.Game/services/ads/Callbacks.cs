/// <summary>The close action of a rewarded-advertisement request.</summary>
public delegate void CallbackADClose();

/// <summary>The earned action of a rewarded-advertisement request.</summary>
public delegate void CallbackEarendRewardAD();

/// <summary>Told when a rewarded advertisement fails to show.</summary>
public delegate void CallbackFailADShow();
