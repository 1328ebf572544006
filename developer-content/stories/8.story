# Parameters: one raised and tested, one flag set and tested.
bg cafe fade=1
chara_pos Tove center
set_parameter Ptest +2
if Ptest >= 2
  Tove (smile): The parameter has reached two.
else
  Tove (sad): The parameter did not change.
endif
flag_on Ftest
if Ftest
  Tove (laugh): And the flag is on.
endif
