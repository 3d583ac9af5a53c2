// Each test assembly is also the program in which one of its game tests runs alone.
return IsolatedCase.RunInThisProcess(typeof(Program).Assembly, args);
