// Developer tools, one verb each: grainhop-tools VERB [ARGS...]
IToolVerb[] verbs = [new SoundsVerb(), new AutoplayVerb(), new StarTimesVerb(), new FairnessVerb(), new ChartVerb(), new FeedingVerb(), new FootballVerb(), new KillVerb(), new MonkeyVerb(), new ReplaysVerb(), new LevelsVerb()];
return ToolRunner.Run(args, verbs, Console.Out, Console.Error);
