/// <summary>Told of every change of the best score.</summary>
public delegate void BestScoreOnCallback(int score);
