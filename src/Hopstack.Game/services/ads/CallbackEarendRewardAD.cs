/// <summary>The earned action of a rewarded-advertisement request.</summary>
public delegate void CallbackEarendRewardAD();
